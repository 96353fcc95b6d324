using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vesk.Bench.Location;

/// <summary>
/// The time from the game's process start to its default scene shown, in a real window (under Xvfb when
/// there is no display): `dotnet run -c Release --project bench/Vesk.Bench -- start-up [runs] [desktop dll]`. Each round
/// starts the Release desktop build twice: a first start on a fresh data folder, then a second start on the
/// folder the first one left. The clock runs from just before the process is started to the moment the
/// scene's "shown" line arrives on its log; the game is then asked to quit (as closing the window does,
/// saving first), so the fades after it are not counted. Prints each round, the median, min and max of
/// both, and the second start against the first (median of the rounds' own ratios). Needs src/Vesk.Desktop
/// built in the same configuration.
/// </summary>
public static partial class StartUpTime
{
    public const string Command = "start-up";

    /// <summary>The line the default scene logs once it is shown.</summary>
    public const string ShownLine = "Scene 'battle' shown";

    public const double FirstGoalSeconds = 1.1;

    public const double SecondGoalSeconds = 0.9;

    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    public static int Run(IReadOnlyList<string> args)
    {
        var runs = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        var desktop = args.Count > 1 ? Path.GetFullPath(args[1]) : LocationFrameStats.FindDesktop();
        if (desktop == null)
        {
            Console.Error.WriteLine("Build src/Vesk.Desktop first (same configuration as this benchmark).");
            return 2;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // One display for every run, so the display server's own start is in no figure.
            return Again(args);
        }

        Console.WriteLine($"{desktop}: process start to \"{ShownLine}\", {runs} rounds of a first start (fresh data folder) and a second (same folder), {Environment.ProcessorCount} cores, load {Load()}");
        var root = Path.Combine(Path.GetTempPath(), $"vesk-start-up-{Environment.ProcessId}");
        var first = new List<Start>();
        var second = new List<Start>();
        try
        {
            // One round not counted: the disk cache and the machine's first-run costs go into it.
            for (var round = -1; round < runs; round++)
            {
                var (a, b) = Round(desktop, Path.Combine(root, round.ToString(CultureInfo.InvariantCulture)));
                if (a == null || b == null)
                {
                    // A display shared with other programs can go away under a run: the round is tried once more.
                    Console.Error.WriteLine("the round failed; trying it once more");
                    (a, b) = Round(desktop, Path.Combine(root, round.ToString(CultureInfo.InvariantCulture) + "-again"));
                }

                if (a == null || b == null)
                {
                    return 1;
                }

                if (round < 0)
                {
                    Console.WriteLine($"warm-up  first {a}   second {b}");
                    continue;
                }

                first.Add(a);
                second.Add(b);
                Console.WriteLine($"round {round + 1}  first {a}   second {b}   second/first {b.Seconds / a.Seconds:F2}");
            }
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }

        var ratios = first.Zip(second, (a, b) => b.Seconds / a.Seconds).ToList();
        Console.WriteLine($"first start   {Summary(first.Select(s => s.Seconds))} s   (goal {FirstGoalSeconds} s; before the log's clock {Median(first.Select(s => s.Seconds - s.LogSeconds)):F3} s)");
        Console.WriteLine($"second start  {Summary(second.Select(s => s.Seconds))} s   (goal {SecondGoalSeconds} s; before the log's clock {Median(second.Select(s => s.Seconds - s.LogSeconds)):F3} s)");
        Console.WriteLine($"second/first  median {Median(ratios):F2} (min {ratios.Min():F2}, max {ratios.Max():F2}), {Environment.ProcessorCount} cores, load {Load()}");
        return 0;
    }

    /// <summary>One start: the seconds to the shown line from outside, and the time the log itself gave it.</summary>
    private sealed record Start(double Seconds, double LogSeconds)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Seconds:F3} s (log {LogSeconds:F3})");
    }

    private static (Start? First, Start? Second) Round(string desktop, string work)
    {
        try
        {
            var first = Once(desktop, work);
            return (first, first == null ? null : Once(desktop, work));
        }
        finally
        {
            if (Directory.Exists(work))
            {
                Directory.Delete(work, recursive: true);
            }
        }
    }

    private static Start? Once(string desktop, string work)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { desktop, "--fps", "0", "--frames", "100000" })
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["VESK_DATA_DIR"] = Path.Combine(work, "data");
        start.Environment["VESK_CONFIG_DIR"] = Path.Combine(work, "config");
        Start? result = null;
        using var shown = new ManualResetEventSlim();
        var output = new System.Text.StringBuilder();
        var clock = new Stopwatch();
        void Read(string? line)
        {
            if (line == null)
            {
                return;
            }

            var at = clock.Elapsed.TotalSeconds;
            lock (output)
            {
                output.AppendLine(line);
            }

            if (line.Contains(ShownLine, StringComparison.Ordinal))
            {
                var logged = LogTime().Match(line);
                result ??= new Start(at, logged.Success ? double.Parse(logged.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN);
                shown.Set();
            }
        }

        clock.Start();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Read(e.Data);
        process.ErrorDataReceived += (_, e) => Read(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.Exited += (_, _) => shown.Set();
        process.EnableRaisingEvents = true;
        var done = shown.Wait(_timeout) && result != null;
        if (!process.HasExited)
        {
            // Quit as the player closing the window would: the game saves, so the next start finds its folder as a player's.
            Signal(process.Id);
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                process.Kill(entireProcessTree: true);
            }
        }

        process.WaitForExit();
        if (!done || process.ExitCode != 0)
        {
            Console.Error.WriteLine($"the start failed (exit {process.ExitCode}, shown {done})\n{output}");
            return null;
        }

        return result;
    }

    private static void Signal(int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
    }

    private static int Again(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", Environment.ProcessPath!, typeof(StartUpTime).Assembly.Location, Command })
        {
            start.ArgumentList.Add(a);
        }

        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    private static string Summary(IEnumerable<double> values)
    {
        var list = values.ToList();
        return string.Create(CultureInfo.InvariantCulture, $"median {Median(list):F3} (min {list.Min():F3}, max {list.Max():F3})");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string Load() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    [GeneratedRegex(@"^\[\s*([0-9.]+)\]")]
    private static partial Regex LogTime();
}
