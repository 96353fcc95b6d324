/*
 * Lets a test decide who is signed in and which version runs. SignInAs sets the account and the
 * logged-in flag together, while IgnoreLogin clears only the flag and counts the call, so UserID
 * still returns the last account afterwards.
 */
using Vesk.App.Flow;

namespace Vesk.TestSupport;

/// <summary>The desktop platform with the game-service account chosen by the test.</summary>
public sealed class TestPlatform : PlatformController
{
    private bool _isLoggedIn;

    public string Account { get; set; } = "player@desk";

    public int Version { get; set; } = 100000000;

    public int IgnoredLogins { get; private set; }

    public override string UserID => Account;

    public override bool IsLoggedIn => _isLoggedIn;

    public override int BundleVersion => Version;

    public override Task Load() => Task.CompletedTask;

    public void SignInAs(string account)
    {
        Account = account;
        _isLoggedIn = true;
    }

    public override void IgnoreLogin()
    {
        IgnoredLogins++;
        _isLoggedIn = false;
    }
}
