using System.Diagnostics;
using System.Globalization;

namespace Vesk.Bench.Location;

/// <summary>
/// A quick look at the forest crowd's headless speed without the benchmark harness: `dotnet run -c Release
/// --project bench/Vesk.Bench -- forest-speed [creatures] [frames] [runs] [warm-up frames]`. Prints the CPU per
/// frame, the times real time at the fixed step against the goal, and the bytes allocated per frame, for each
/// run and their median. The runs follow a warm-up (30,000 frames unless given), since the runtime compiles the
/// hot code at its best only after tens of thousands of frames. `forest-speed table [frames] [runs] [warm-up]`
/// runs 10, 50, 100 and 200 creatures in turn and gives the growth of the cost from 50 to 200.
/// </summary>
public static class ForestSpeed
{
    public const string Command = "forest-speed";

    /// <summary>Times real time the forest with fifty creatures must at least run at.</summary>
    public const double Goal = 3600;

    /// <summary>How much more 200 creatures may cost than 50: no worse than linear.</summary>
    public const double GrowthGoal = 4;

    public static int Run(IReadOnlyList<string> args)
    {
        var table = args.Count > 0 && args[0] == "table";
        var creatures = args.Count > 0 && !table ? int.Parse(args[0], CultureInfo.InvariantCulture) : 50;
        var frames = args.Count > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10_000;
        var runs = args.Count > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
        var warmUp = args.Count > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 30_000;
        if (!table)
        {
            Measure(creatures, frames, runs, warmUp);
            return 0;
        }

        var rows = new List<(int Creatures, double Ms)>();
        foreach (var count in new[] { 10, 50, 100, 200 })
        {
            rows.Add((count, Measure(count, frames, runs, warmUp)));
        }

        Console.WriteLine($"creatures   ms a frame   times real time   against 50; load {GameSpeed.LoadAverage()}");
        var fifty = rows.First(r => r.Creatures == 50).Ms;
        foreach (var (count, ms) in rows)
        {
            Console.WriteLine($"{count,9}   {ms,10:F4}   {LocationCrowdRig.Step * 1000 / ms,15:N0}   {ms / fifty,9:F2}x");
        }

        var growth = rows[^1].Ms / fifty;
        Console.WriteLine($"growth 50 -> 200: {growth:F2}x the cost (goal at most {GrowthGoal:F0}x)");
        return 0;
    }

    private static double Measure(int creatures, int frames, int runs, int warmUp)
    {
        using var rig = new LocationCrowdRig(creatures, hunterWalks: Environment.GetEnvironmentVariable("VESK_BENCH_QUIET") != "1");
        if (Environment.GetEnvironmentVariable("VESK_BENCH_CENSUS") == "1")
        {
            Census();
        }

        Console.WriteLine($"forest, {rig.CharacterCount} characters, {frames} frames a run after {warmUp} to warm up, {Environment.ProcessorCount} cores, load {GameSpeed.LoadAverage()}; before the first frame {rig.SetUpPrint}, after the first 90 {rig.Fingerprint()}");
        rig.Host.RunFrames(warmUp);
        var perFrame = new List<double>();
        var bytes = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            rig.Host.RunFrames(frames);
            clock.Stop();
            var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames;
            var wallMs = clock.Elapsed.TotalMilliseconds / frames;
            var perFrameBytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
            perFrame.Add(wallMs);
            bytes.Add(perFrameBytes);
            Console.WriteLine(Line($"run {run + 1}", wallMs, cpuMs, perFrameBytes));
            Console.WriteLine($"        {rig.Activity()}; fingerprint {rig.Fingerprint()}");
        }

        perFrame.Sort();
        bytes.Sort();
        Console.WriteLine(Line("median", perFrame[runs / 2], double.NaN, bytes[runs / 2]));
        return perFrame[runs / 2];
    }

    private static void Census()
    {
        var objects = Vesk.Engine.Scenes.SceneManager.ActiveScene.AllObjects().ToList();
        var colliders = objects.SelectMany(o => o.Components.OfType<Vesk.Engine.Physics.Collider>()).Where(c => c.IsActiveAndEnabled).ToList();
        Console.WriteLine($"objects {objects.Count} (active {objects.Count(o => o.ActiveInHierarchy)}), colliders {colliders.Count}, triggers {colliders.Count(c => c.IsTrigger)}, bodies {objects.Count(o => o.Components.OfType<Vesk.Engine.Physics.Rigidbody>().Any())}");
        foreach (var g in colliders.GroupBy(c => (c.SceneObject.Name, c.IsTrigger, c.GetType().Name)).OrderByDescending(g => g.Count()).Take(15))
        {
            Console.WriteLine($"  {g.Count(),5} {g.Key}");
        }

        foreach (var g in objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components).Where(c => c.IsActiveAndEnabled).GroupBy(c => c.GetType().Name).OrderByDescending(g => g.Count()).Take(20))
        {
            Console.WriteLine($"  {g.Count(),5} {g.Key}");
        }
    }

    private static string Line(string name, double wallMs, double cpuMs, double bytes)
    {
        var times = LocationCrowdRig.Step * 1000 / wallMs;
        var cpu = double.IsNaN(cpuMs) ? string.Empty : $", process CPU {cpuMs:F3} ms";
        return $"{name,-7} {wallMs:F4} ms a frame (main thread{cpu}) = {times:N0}x real time, {times / Goal:F2} of the goal {Goal:N0}x; {bytes:N0} B allocated a frame";
    }
}
