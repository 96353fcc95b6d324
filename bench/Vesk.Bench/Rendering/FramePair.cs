using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vesk.Bench.Location;

namespace Vesk.Bench.Rendering;

/// <summary>
/// The game's frame beside the limit of this machine's GL, in one run: `dotnet run -c Release --project
/// bench/Vesk.Bench -- frame-pair [frames] [rounds] [scenes] [qualities] [desktop dll ...]`. Each round runs
/// the game in a window (uncapped, with frame statistics) and straight after it the frame-limit program
/// (bench/Vesk.FrameLimit) drawing the same draw calls and triangles per pass with one plain lit shader,
/// and gives the game's p50 and p95 as times the limit's. Absolute times on a shared machine move with its
/// load; the ratio of two runs side by side moves far less. Scenes: home (a new game's first scene),
/// forest (the forest location's preview), map-forest (the forest entered from the map, through the loading
/// screen) and base (a 20 x 20 walled base at home), comma-separated;
/// qualities low, middle, high. More than one desktop build (e.g. before and after a change) run in turn,
/// each paired with its own limit run. Needs src/Vesk.Desktop and bench/Vesk.FrameLimit built in the same
/// configuration.
/// </summary>
public static class FramePair
{
    public const string Command = "frame-pair";

    /// <summary>The game's p95 may be at most this many times the limit's.</summary>
    public const double Goal = 2;

    /// <summary>
    /// At least as many frames as the map's trip to the forest and its loading take, uncapped: the trip takes
    /// some 25 s, 600 frames on a busy machine and up to 3,000 on a quiet one.
    /// </summary>
    private const int TripFrames = 3000;

    public static int Run(IReadOnlyList<string> args)
    {
        var frames = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        var rounds = args.Count > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var scenes = args.Count > 2 ? args[2].Split(',') : ["home", "forest"];
        var qualities = args.Count > 3 ? args[3].Split(',') : ["low", "middle", "high"];
        List<string?> desktops = args.Count > 4 ? [.. args.Skip(4).Select(Path.GetFullPath)] : [LocationFrameStats.FindDesktop()];
        var limit = FindLimit();
        if (desktops.Any(d => d == null || !File.Exists(d)) || limit == null)
        {
            Console.Error.WriteLine("Build src/Vesk.Desktop and bench/Vesk.FrameLimit first (same configuration as this benchmark).");
            return 2;
        }

        Console.WriteLine($"{frames} frames a run, 1280x720, uncapped, {Environment.ProcessorCount} cores");
        Console.WriteLine("scene   quality  build  round   game p50/p95 ms   limit p50/p95 ms   p50 x   p95 x   CPU ms game/limit   CPU x   main draws/tris   shadow draws/tris   first frame ms   bytes a frame   RSS MB game/limit   load   frames");
        var ratios = new Dictionary<string, List<double>>();
        var cpuRatios = new Dictionary<string, List<double>>();
        for (var round = 0; round < rounds; round++)
        {
            foreach (var scene in scenes)
            {
                foreach (var quality in qualities)
                {
                    for (var b = 0; b < desktops.Count; b++)
                    {
                        var load = GameSpeed.LoadAverage();
                        var game = RunGame(desktops[b]!, scene, quality, frames);
                        if (game == null)
                        {
                            return 1;
                        }

                        var paired = RunLimit(limit, game, quality, frames);
                        if (paired == null)
                        {
                            return 1;
                        }

                        var p50 = game.P50 / paired.P50;
                        var p95 = game.P95 / paired.P95;
                        var key = $"{scene,-7} {quality,-8} {b + 1}";
                        if (!ratios.TryGetValue(key, out var list))
                        {
                            ratios[key] = list = [];
                        }

                        list.Add(p95);
                        if (!cpuRatios.TryGetValue(key, out var cpuList))
                        {
                            cpuRatios[key] = cpuList = [];
                        }

                        cpuList.Add(paired.Cpu > 0 ? game.Cpu / paired.Cpu : 0);
                        Console.WriteLine($"{scene,-7} {quality,-8} {b + 1,5}  {round + 1,5}   {game.P50,7:F1} / {game.P95,5:F1}    {paired.P50,7:F1} / {paired.P95,5:F1}   {p50,5:F2}   {p95,5:F2}   {game.Cpu,7:F1} / {paired.Cpu,6:F1}    {(paired.Cpu > 0 ? game.Cpu / paired.Cpu : 0),5:F2}   {game.MainDraws,6:F0} / {game.MainTriangles,6:F0}   {game.ShadowDraws,6:F0} / {game.ShadowTriangles,6:F0}      {game.FirstFrame,9:F0}   {game.Bytes,13:F0}   {game.Rss,7:F0} / {paired.Rss,5:F0}   {load}   {game.Frames}");
                    }
                }
            }
        }

        // On a busy machine the wall time of a frame waits on the other work; the processor time the run spent
        // on its frames (the rasteriser's threads too) moves far less, so its ratio is given beside.
        Console.WriteLine($"median against the limit (goal: p95 at most {Goal:F0}x), p95 and processor time, load now {GameSpeed.LoadAverage()}:");
        foreach (var (key, list) in ratios)
        {
            list.Sort();
            var cpu = cpuRatios[key];
            cpu.Sort();
            Console.WriteLine($"  {key}   p95 {list[list.Count / 2]:F2}x   CPU {cpu[cpu.Count / 2]:F2}x");
        }

        return 0;
    }

    private static Figures? RunGame(string desktop, string scene, string quality, int frames)
    {
        var stats = Path.Combine(Path.GetTempPath(), $"vesk-pair-{Environment.ProcessId}-game.json");
        File.Delete(stats);
        var work = Path.Combine(Path.GetTempPath(), $"vesk-pair-{Environment.ProcessId}");
        if (Directory.Exists(work))
        {
            Directory.Delete(work, recursive: true);
        }

        List<string> args = [desktop, "--quality", quality, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--fps", "0", "--frame-stats", stats];
        var environment = new Dictionary<string, string>
        {
            ["VESK_DATA_DIR"] = Path.Combine(work, "data"),
            ["VESK_CONFIG_DIR"] = Path.Combine(work, "config"),
        };
        switch (scene)
        {
            case "home":
                break;
            case "forest":
                args.AddRange(["--scene", "location-forest"]);
                break;
            case "map-forest":
                // The forest as a player meets it: a trip on the map, the loading screen, the location built
                // by the game flow. The figures restart when the forest's loading screen lifts; the trip's
                // frames come on top of those asked for.
                args[Array.IndexOf([.. args], "--frames") + 1] = (frames + TripFrames).ToString(CultureInfo.InvariantCulture);
                args.AddRange(["--scene", "map"]);
                environment["VESK_MAP_PREVIEW"] = "trip,run,enter";
                break;
            case "base":
                args.AddRange(["--scene", "home-build"]);
                environment["VESK_PREVIEW_BASE"] = "20";
                break;
            default:
                Console.Error.WriteLine($"No scene '{scene}': home, forest, map-forest or base");
                return null;
        }

        if (!Exec("dotnet", args, environment) || !File.Exists(stats))
        {
            Console.Error.WriteLine($"{scene} {quality}: the game's run failed");
            return null;
        }

        using var document = JsonDocument.Parse(File.ReadAllText(stats));
        var root = document.RootElement;
        var ms = root.GetProperty("frame_ms");
        var passes = root.GetProperty("passes");
        double Pass(string name, string figure) => passes.TryGetProperty(name, out var p) ? p.GetProperty(figure).GetDouble() : 0;
        // A build from before the scenes' first frames were reported apart has neither figure.
        var starts = root.TryGetProperty("scene_starts", out var s) ? s.EnumerateArray().ToList() : [];
        return new Figures(
            ms.GetProperty("p50").GetDouble(),
            ms.GetProperty("p95").GetDouble(),
            Pass("main", "draw_calls_mean") + Pass("xray", "draw_calls_mean"),
            Pass("main", "triangles_mean") + Pass("xray", "triangles_mean"),
            Pass("shadow", "draw_calls_mean"),
            Pass("shadow", "triangles_mean"),
            starts.Count > 0 ? starts[^1].GetProperty("warmup_max_ms").GetDouble() : 0,
            root.GetProperty("allocated_bytes").GetProperty("mean").GetDouble(),
            root.TryGetProperty("peak_rss_mb", out var rss) ? rss.GetDouble() : 0)
        {
            Cpu = root.TryGetProperty("cpu_ms_per_frame", out var cpu) ? cpu.GetDouble() : 0,
            Frames = root.GetProperty("frames").GetInt32(),
        };
    }

    private static Figures? RunLimit(string limit, Figures game, string quality, int frames)
    {
        var stats = Path.Combine(Path.GetTempPath(), $"vesk-pair-{Environment.ProcessId}-limit.json");
        File.Delete(stats);
        var shadowSize = quality switch { "low" => 256, "high" => 1024, _ => 512 };
        static string N(double v) => Math.Round(v).ToString(CultureInfo.InvariantCulture);
        List<string> args =
        [
            limit, "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--main", N(Math.Max(1, game.MainDraws)), N(game.MainTriangles),
            "--shadow", N(game.ShadowDraws), N(game.ShadowTriangles), "--shadow-size", shadowSize.ToString(CultureInfo.InvariantCulture),
            "--stats", stats,
        ];
        if (!Exec("dotnet", args, []) || !File.Exists(stats))
        {
            Console.Error.WriteLine("the frame-limit program failed");
            return null;
        }

        using var document = JsonDocument.Parse(File.ReadAllText(stats));
        var ms = document.RootElement.GetProperty("frame_ms");
        return new Figures(ms.GetProperty("p50").GetDouble(), ms.GetProperty("p95").GetDouble(), 0, 0, 0, 0, 0, 0, document.RootElement.GetProperty("peak_rss_mb").GetDouble())
        {
            Cpu = document.RootElement.GetProperty("cpu_ms_per_frame").GetDouble(),
        };
    }

    private static bool Exec(string file, List<string> args, Dictionary<string, string> environment)
    {
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo { FileName = display ? file : "xvfb-run", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!display)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", file })
            {
                start.ArgumentList.Add(a);
            }
        }

        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        using var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static string? FindLimit()
    {
        var desktop = LocationFrameStats.FindDesktop();
        if (desktop == null)
        {
            return null;
        }

        // src/Vesk.Desktop/bin/CONFIG/FRAMEWORK/Vesk.Desktop.dll -> bench/Vesk.FrameLimit/bin/CONFIG/FRAMEWORK/.
        var framework = Path.GetDirectoryName(desktop)!;
        var configuration = Path.GetDirectoryName(framework)!;
        var root = Path.GetFullPath(Path.Combine(configuration, "..", "..", "..", ".."));
        var dll = Path.Combine(root, "bench", "Vesk.FrameLimit", "bin", Path.GetFileName(configuration), Path.GetFileName(framework), "Vesk.FrameLimit.dll");
        return File.Exists(dll) ? dll : null;
    }

    private sealed record Figures(double P50, double P95, double MainDraws, double MainTriangles, double ShadowDraws, double ShadowTriangles, double FirstFrame, double Bytes, double Rss)
    {
        /// <summary>Processor time of all the run's threads per frame; 0 from a build that does not report it.</summary>
        public double Cpu { get; init; }

        /// <summary>The frames the figures hold (after the scene's first ones).</summary>
        public int Frames { get; init; }
    }
}
