using Vesk.Engine.Core;

namespace Vesk.TestSupport;

/// <summary>
/// The game's log kept as lines ("Warning: message", an exception's text after it) from its creation
/// until disposed; the game logs from its server's threads too, so the lines are locked.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly List<string> _lines = [];

    public GameLog() => Log.MessageLogged += OnLogged;

    /// <summary>The lines so far, a copy.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogEntry entry)
    {
        var line = entry.Exception == null ? $"{entry.Level}: {entry.Message}" : $"{entry.Level}: {entry.Message} {entry.Exception}";
        lock (_lines)
        {
            _lines.Add(line);
        }
    }
}
