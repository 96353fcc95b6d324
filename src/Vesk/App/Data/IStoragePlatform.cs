namespace Vesk.App.Data;

/// <summary>What the server client needs of the platform: its sign-in and the build it runs.</summary>
public interface IStoragePlatform
{
    int BundleVersion { get; }

    string PlatformName { get; }

    bool IsLoggedIn { get; }

    string UserID { get; }

    string UserToken { get; }

    /// <summary>Signs in as the platform does at start-up (asking the player where it must).</summary>
    Task Load();

    /// <summary>The player chose to go on without the platform account.</summary>
    void IgnoreLogin();
}
