using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Vesk.Bench.Location;

/// <summary>
/// The game's own headless speed in the scene start-up leads to (a new player's first scene), from the
/// desktop build: `dotnet run -c Release --project bench/Vesk.Bench -- game-speed [frames] [runs] [desktop dll ...]`
/// (more than one desktop build, before and after a change, run in turn each round). Each run
/// starts the game headless on a fresh data folder for the given frames with frame statistics. The runtime
/// takes tens of thousands of frames to compile the hot code at its best (the frames before that run two to
/// ten times slower), so a run is long and the figure is the steady state: the mean frame time of the last
/// third of the run (and its median beside it), in times real time at the fixed step against the goal of 10,000x. The median of the
/// whole run (the first 10 frames, the start-up's, left out) is shown beside it. Needs src/Vesk.Desktop built
/// in the same configuration.
/// A shared machine runs all code up to twice as slow for stretches of a run, the game's and any other alike:
/// before each run a fixed loop is timed the same way (its median of thousand-step medians), so a slow run can
/// be told from a slow machine.
/// </summary>
public static class GameSpeed
{
    public const string Command = "game-speed";

    public static int Run(IReadOnlyList<string> args)
    {
        var frames = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 120_000;
        var runs = args.Count > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        var desktops = args.Count > 2 ? args.Skip(2).Select(Path.GetFullPath).ToList() : [LocationFrameStats.FindDesktop() ?? string.Empty];
        if (desktops.Any(d => !File.Exists(d)))
        {
            Console.Error.WriteLine("Build src/Vesk.Desktop first (same configuration as this benchmark), or name desktop builds that exist.");
            return 2;
        }

        Console.WriteLine($"the game headless from a fresh start, {frames} frames a run, {Environment.ProcessorCount} cores");

        // More than one build (before and after a change) run in turn, round by round, so each round meets the same machine.
        var figures = desktops.ToDictionary(d => d, _ => (Medians: new List<double>(), Means: new List<double>()));
        for (var run = 0; run < runs; run++)
        {
            foreach (var desktop in desktops)
            {
                if (desktops.Count > 1)
                {
                    Console.Write($"{desktop}: ");
                }

                var (medians, means) = figures[desktop];
                if (RunOnce(desktop, frames, run, medians, means) != 0)
                {
                    return 1;
                }
            }
        }

        foreach (var (desktop, (medians, means)) in figures)
        {
            medians.Sort();
            means.Sort();
            var name = desktops.Count > 1 ? desktop + ": " : string.Empty;
            Console.WriteLine($"{name}median of the runs: steady mean {means[runs / 2]:F4} ms = {Times(means[runs / 2])}; steady p50 {medians[runs / 2]:F4} ms = {Times(medians[runs / 2])}; load {LoadAverage()}");
        }

        return 0;
    }

    private static int RunOnce(string desktop, int frames, int run, List<double> medians, List<double> means)
    {
        {
            var work = Path.Combine(Path.GetTempPath(), $"vesk-game-speed-{Environment.ProcessId}-{run}");
            var stats = Path.Combine(work, "frames.json");
            Directory.CreateDirectory(work);
            try
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in new[] { desktop, "--headless", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-stats", stats })
                {
                    start.ArgumentList.Add(a);
                }

                start.Environment["VESK_DATA_DIR"] = Path.Combine(work, "data");
                start.Environment["VESK_CONFIG_DIR"] = Path.Combine(work, "config");
                var reference = MachineReference();
                using var process = Process.Start(start)!;
                var output = new System.Text.StringBuilder();
                process.OutputDataReceived += (_, e) => output.AppendLine(e.Data);
                process.ErrorDataReceived += (_, e) => output.AppendLine(e.Data);
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                process.WaitForExit();
                if (process.ExitCode != 0 || !File.Exists(stats))
                {
                    Console.Error.WriteLine($"run {run + 1} failed (exit {process.ExitCode})\n{output}");
                    return 1;
                }

                using var document = JsonDocument.Parse(File.ReadAllText(stats));
                var ms = document.RootElement.GetProperty("frame_ms");
                var whole = ms.GetProperty("p50").GetDouble();
                var blocks = document.RootElement.GetProperty("p50_by_thousand_frames").EnumerateArray().Select(b => b.GetDouble()).ToList();
                var late = blocks.Skip(blocks.Count * 2 / 3).Order().ToList();
                var p50 = late.Count > 0 ? late[late.Count / 2] : whole;
                medians.Add(p50);

                // The mean counts every slow frame (a collection, a path search) that the median steps over.
                var blockMeans = document.RootElement.GetProperty("mean_by_thousand_frames").EnumerateArray().Select(b => b.GetDouble()).ToList();
                var lateMeans = blockMeans.Skip(blockMeans.Count * 2 / 3).ToList();
                var mean = lateMeans.Count > 0 ? lateMeans.Average() : ms.GetProperty("mean").GetDouble();
                means.Add(mean);
                var scenes = output.ToString().Split('\n').Where(l => l.Contains("Scene loaded", StringComparison.OrdinalIgnoreCase) || l.Contains("Game Loaded", StringComparison.Ordinal)).Select(l => l.Trim()).ToList();
                Console.WriteLine($"run {run + 1}  load {LoadAverage()}; steady mean {mean:F4} ms = {Times(mean)}; steady p50 {p50:F4} ms = {Times(p50)}; whole run mean {ms.GetProperty("mean").GetDouble():F4} ms, p50 {whole:F4} ms, p95 {ms.GetProperty("p95").GetDouble():F4} ms; {string.Join(" | ", scenes.TakeLast(2))}; fixed loop before it {reference:F2} us");
            }
            finally
            {
                Directory.Delete(work, recursive: true);
            }
        }

        return 0;
    }

    /// <summary>The median time of a fixed loop of 600 steps over an array and small objects, in microseconds.</summary>
    /// <remarks>
    /// Each step follows a link, reads a small object through a cast and adds, as the game's frames do; a loop of
    /// dependent loads alone runs at the same speed whether or not the machine is in its slow stretches.
    /// </remarks>
    private static double MachineReference()
    {
        // Scattered links (a xorshift sequence) and a thousand small arrays on the heap.
        var next = new int[64 * 1024];
        var x = 2463534242u;
        for (var i = 0; i < next.Length; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            next[i] = (int)(x % (uint)next.Length);
        }

        var objects = new List<object>();
        for (var i = 0; i < 2000; i++)
        {
            objects.Add(new int[4]);
        }

        var at = 0;
        long sum = 0;
        var times = new double[1000];
        var blocks = new List<double>();
        for (var block = 0; block < 100; block++)
        {
            for (var i = 0; i < times.Length; i++)
            {
                var started = Stopwatch.GetTimestamp();
                for (var step = 0; step < 600; step++)
                {
                    at = next[at];
                    sum += at + ((int[])objects[step & 1023])[0];
                }

                times[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
            }

            Array.Sort(times);
            blocks.Add(times[times.Length / 2]);
        }

        GC.KeepAlive(sum);
        blocks.Sort();
        return blocks[blocks.Count / 2];
    }

    /// <summary>The machine's load averages (1, 5 and 15 minutes), to read beside a figure.</summary>
    internal static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static string Times(double ms)
    {
        var times = LocationCrowdRig.Step * 1000 / ms;
        return $"{times:N0}x real time, {times / HomeLocationBenchmark.Goal:F2} of the goal {HomeLocationBenchmark.Goal:N0}x";
    }
}
