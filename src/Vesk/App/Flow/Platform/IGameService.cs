namespace Vesk.App.Flow.Platform;

/// <summary>The phone's game service: authentication of its local user, and that user's id, name and e-mail.</summary>
public interface IGameService
{
    string? UserId { get; }

    string? UserName { get; }

    string? UserEmail { get; }

    /// <summary>Starts the authentication; the callback gets the success flag.</summary>
    void Authenticate(Action<bool> onResult);

    void SignOut();
}
