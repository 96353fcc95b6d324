namespace Vesk.ContentLint;

/// <summary>
/// Script keywords the content may already use whose classes come with a later subsystem. A record
/// that needs one of them is set apart by the lint (and skipped by the checks that build records);
/// the rest of its references are still checked. The list shrinks as keywords arrive.
/// </summary>
public static class PendingKeywords
{
    /// <summary>Keyword and the subsystem that brings its class; every keyword the content uses is registered now.</summary>
    public static IReadOnlyList<(string Key, string Owner)> All { get; } = [];

    public static HashSet<string> Keys() => All.Select(row => row.Key).ToHashSet(StringComparer.Ordinal);
}
