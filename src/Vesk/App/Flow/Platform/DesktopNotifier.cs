using System.Diagnostics;
using Vesk.Engine.Core;

namespace Vesk.App.Flow.Platform;

/// <summary>
/// Shows a notification on the desktop: always a log line, and a desktop notification through
/// notify-send where it is installed. The texts go as separate arguments, never through a shell.
/// </summary>
public sealed class DesktopNotifier : IDesktopNotifier
{
    public const string Program = "notify-send";

    private readonly string? _programPath;

    public DesktopNotifier()
        : this(FindOnPath(Program))
    {
    }

    public DesktopNotifier(string? programPath)
    {
        _programPath = programPath;
    }

    public bool CanShowOnDesktop => _programPath != null;

    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The arguments as notify-send receives them; "--" keeps a text that starts with a dash from being read as an option.</summary>
    public static IReadOnlyList<string> ArgumentsFor(string title, string message) =>
        ["--app-name=Vesk", "--", title, message];

    public void Show(string title, string message)
    {
        Log.Info($"Notification: {title}: {message}");
        if (_programPath == null)
        {
            return;
        }

        try
        {
            var start = new ProcessStartInfo(_programPath)
            {
                UseShellExecute = false,
                RedirectStandardOutput = false,
                RedirectStandardError = false,
                CreateNoWindow = true,
            };
            foreach (var argument in ArgumentsFor(title, message))
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start);
        }
        catch (Exception e)
        {
            // A desktop without a notification service is no reason to disturb the game.
            Log.Warning($"{Program} failed: {e.Message}");
        }
    }
}
