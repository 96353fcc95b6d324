namespace Vesk.Models.Progression;

/// <summary>
/// Whether the cheat keywords of the reference data do anything. Reference data comes down from the
/// server, so in a release build a cheat that reached it must not hand out rewards: the keyword
/// still parses (the data stays loadable) but does nothing.
/// </summary>
public static class DebugKeywords
{
#if DEBUG
    public static bool Enabled { get; internal set; } = true;
#else
    public static bool Enabled { get; internal set; }
#endif
}
