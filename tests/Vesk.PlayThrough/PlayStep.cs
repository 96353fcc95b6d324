namespace Vesk.PlayThrough;

/// <summary>
/// One named step of a play. A pending step names what the game still lacks for it; the runner skips
/// it with that reason instead of failing, until the feature lands and the reason is removed.
/// </summary>
public sealed record PlayStep(string Name, Action<PlayGame> Run, string? Pending = null)
{
    public bool IsPending => Pending != null;

    /// <summary>
    /// The pending step this one stands in for: the play gets past it the way the game allows
    /// today. Run as a step of its own name; the report says what it stands in for.
    /// </summary>
    public PlayStep? StandInFor { get; init; }

    public override string ToString() =>
        Pending != null ? $"{Name} (pending: {Pending})"
        : StandInFor is { } real ? $"{Name} (stand-in while pending: {real.Pending})"
        : Name;
}
