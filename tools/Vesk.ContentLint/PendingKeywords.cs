namespace Vesk.ContentLint;

/// <summary>
/// Script keywords the content may already use whose classes come with a later subsystem. A record
/// that needs one of them is set apart by the lint (and skipped by the checks that build records);
/// the rest of its references are still checked. The list shrinks as keywords arrive.
/// </summary>
public static class PendingKeywords
{
    private const string LaterKeywords = "world, time, event, dialog, speech and spawn keywords";

    public static IReadOnlyList<(string Key, string Owner)> All { get; } =
    [
        ("event.isactive", LaterKeywords),
        ("event.trigger", LaterKeywords),
        ("player.inside_spot", LaterKeywords),
        ("player.inside_home", LaterKeywords),
        ("player.has_torch", LaterKeywords),
        ("show_dialog", LaterKeywords),
        ("dialog.show", LaterKeywords),
        ("speech", LaterKeywords),
        ("spawn", LaterKeywords),
        ("alive_count", LaterKeywords),
    ];

    public static HashSet<string> Keys() => All.Select(row => row.Key).ToHashSet(StringComparer.Ordinal);
}
