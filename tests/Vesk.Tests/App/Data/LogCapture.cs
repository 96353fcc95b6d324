/*
 * Listens to the static log event from construction until Dispose, so it belongs in a using
 * statement; otherwise the handler stays attached after the test ends.
 */
using Vesk.Engine.Core;

namespace Vesk.Tests.App.Data;

/// <summary>Collects the log lines written on the current thread while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<LogEntry> _entries = new();

    public LogCapture()
    {
        Log.MessageLogged += OnLogged;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return _entries.ToList();
            }
        }
    }

    public bool Has(LogLevel level, string text) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogEntry entry)
    {
        // The event also fires for threads running other tests, whose lines must not mix in. Lines
        // logged by background work that the test itself starts are dropped as well.
        if (Environment.CurrentManagedThreadId != _thread)
        {
            return;
        }

        lock (_entries)
        {
            _entries.Add(entry);
        }
    }
}
