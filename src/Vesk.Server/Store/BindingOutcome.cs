namespace Vesk.Server.Store;

/// <summary>What a sync with a signed-in game-service account finds.</summary>
public enum BindingOutcome
{
    /// <summary>The account is (now) bound to this user.</summary>
    Bound,

    /// <summary>The account is bound to another user that has progress on the server.</summary>
    Discovered,

    /// <summary>This user is already bound to a different account.</summary>
    Conflicted,
}
