using System.Diagnostics;

namespace Vesk.Smoke;

/// <summary>
/// One run of the desktop executable over a work folder of its own (data and config inside it),
/// with its output read as it comes. Windowed runs go under Xvfb when there is no display.
/// </summary>
internal sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan _limit = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _stdout;

    private DesktopProcess(Process process)
    {
        _process = process;
        _stdout = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>The error stream after the last line <see cref="WaitForLine"/> read, once the game ended.</summary>
    public string RestOfErrors { get; private set; } = string.Empty;

    public static string DataFolder(string work) => Path.Combine(work, "data");

    public static string LogFile(string work) => Path.Combine(DataFolder(work), "logs", "vesk.log");

    /// <summary>Starts the game; <paramref name="window"/> false runs it as it is, with no display wrapper.</summary>
    public static DesktopProcess Start(string work, bool window, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Start(work, window, environment, [], args);

    /// <summary>As above, with the game started through a launcher command (its arguments, then dotnet's).</summary>
    public static DesktopProcess Start(string work, bool window, IReadOnlyDictionary<string, string?>? environment, IReadOnlyList<string> launcher, params string[] args)
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        // A test run started in the background of a shell inherits an ignored Ctrl+C, and the game
        // would inherit it too: the game is started with the default action, as from a terminal.
        var start = new ProcessStartInfo("/usr/bin/env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("--default-signal=INT");
        if (window && !hasDisplay)
        {
            Assert.True(File.Exists("/usr/bin/xvfb-run"), "no display and no xvfb-run: install the xvfb package");
            start.ArgumentList.Add("/usr/bin/xvfb-run");
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
            start.ArgumentList.Add("dotnet");
        }
        else if (launcher.Count > 0)
        {
            foreach (var part in launcher)
            {
                start.ArgumentList.Add(part);
            }

            start.ArgumentList.Add("dotnet");
        }
        else
        {
            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(DesktopBuild.Assembly());
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["VESK_DATA_DIR"] = DataFolder(work);
        start.Environment["VESK_CONFIG_DIR"] = Path.Combine(work, "config");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        return new DesktopProcess(Process.Start(start)!);
    }

    /// <summary>Runs the game to its end: the exit code and everything it wrote.</summary>
    public static Task<(int ExitCode, string Output)> Run(string work, bool window, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Run(work, window, environment, [], args);

    public static async Task<(int ExitCode, string Output)> Run(string work, bool window, IReadOnlyDictionary<string, string?>? environment, IReadOnlyList<string> launcher, params string[] args)
    {
        using var process = Start(work, window, environment, launcher, args);
        var code = await process.WaitForExit();
        return (code, await process._stdout + process.RestOfErrors);
    }

    /// <summary>Reads the error stream (where the log goes) line by line until a line holds the text.</summary>
    public async Task WaitForLine(string text)
    {
        using var cancel = new CancellationTokenSource(_limit);
        while (await _process.StandardError.ReadLineAsync(cancel.Token) is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return;
            }
        }

        Assert.Fail($"the game ended without logging '{text}'");
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public async Task<int> WaitForExit()
    {
        // The rest of the error stream must be drained, or a chatty game blocks on a full pipe.
        var rest = _process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(_limit);
        try
        {
            await _process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit in time");
        }

        RestOfErrors = await rest;
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }
}
