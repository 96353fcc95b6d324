namespace Vesk.TestSupport;

/// <summary>
/// What a run of the real game may not log: any exception (caught by the game or by the engine),
/// any error, and any warning that something the game asked for is missing (a key of the save, a
/// pooled object, an animator's parameter or state, a sound, a picture, an interface animation).
/// Reads the log file's lines ("[   1.234] WARN  ...") and the hook's lines ("Warning: ...") alike.
/// </summary>
public static class LogRule
{
    /// <summary>The warnings that say the game asked for something that is not there.</summary>
    public static readonly IReadOnlyList<string> MissingThings =
    [
        "Failed to locate key",
        "not pooled",
        "Animator on '",
        "tests the missing parameter",
        "has no receiver",
        "sound not found",
        "Interface animation '",
        "No picture '",
        "No decoration '",
        "No layer named",
        "Cannot find '",
    ];

    /// <summary>The lines of a log that break the rule, in order; only each entry's first line is given.</summary>
    public static IReadOnlyList<string> Faults(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var faults = new List<string>();
        foreach (var entry in lines)
        {
            var line = FirstLine(entry);
            if (IsFault(line))
            {
                faults.Add(line);
            }
        }

        return faults;
    }

    /// <summary>The faults of a log, one a line, for a failure message; empty when there are none.</summary>
    public static string Describe(IEnumerable<string> lines) => string.Join("\n", Faults(lines));

    public static bool IsFault(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var (level, message) = Split(line);
        return level switch
        {
            "EXCPT" or "ERROR" or "Exception" or "Error" => true,
            "WARN" or "Warning" => MissingThings.Any(m => message.Contains(m, StringComparison.Ordinal)),
            _ => message.Contains("unhandled exception(s)", StringComparison.Ordinal),
        };
    }

    private static string FirstLine(string entry)
    {
        var end = entry.IndexOfAny(['\r', '\n']);
        return end < 0 ? entry : entry[..end];
    }

    // "[   1.234] WARN  text" from the log file, "Warning: text" from the log's hook.
    private static (string Level, string Message) Split(string line)
    {
        if (line.StartsWith('['))
        {
            var close = line.IndexOf(']', StringComparison.Ordinal);
            if (close > 0 && line.Length > close + 7)
            {
                return (line.Substring(close + 2, 5).Trim(), line[(close + 8)..]);
            }
        }

        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        return colon > 0 ? (line[..colon], line[(colon + 2)..]) : (string.Empty, line);
    }
}
