/*
 * Runs the desktop build as a child process once for each of three qualities and prints one table
 * row from the JSON file each run writes to the temp folder. Run drives it all: FindDesktop
 * locates the built dll, Start makes the command line and environment, and the figures are read
 * only after the process has exited. The runs go one after another, so they do not compete for the
 * machine, and the first one that fails ends the table.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vesk.Bench.Location;

/// <summary>
/// The frame figures of the forest location (by default; another location scene by name) in a real window (under Xvfb when there is no display),
/// one run per quality with frame statistics, uncapped: `dotnet run -c Release --project
/// bench/Vesk.Bench -- location-frames [frames] [scene]`. Needs src/Vesk.Desktop built in the same configuration.
/// </summary>
public static class LocationFrameStats
{
    public const string Command = "location-frames";

    public static int Run(IReadOnlyList<string> args)
    {
        // A first argument that is not a whole number falls back to 600 frames without a message,
        // so a scene can only be given as the second argument, after a frame count.
        var frames = args.Count > 0 && int.TryParse(args[0], out var n) ? n : 600;
        var scene = args.Count > 1 ? args[1] : "location-forest";
        var desktop = FindDesktop();
        if (desktop == null)
        {
            Console.Error.WriteLine("Build src/Vesk.Desktop first (same configuration as this benchmark).");
            return 2;
        }

        Console.WriteLine($"{scene}, {frames} frames, 1280x720, uncapped, {Environment.ProcessorCount} cores");
        Console.WriteLine("quality   p50 ms   p95 ms   p99 ms   max ms   main draws/tris   shadow draws/tris   reflection draws/tris   bytes a frame (mean/max)");
        foreach (var quality in new[] { "low", "middle", "high" })
        {
            var stats = Path.Combine(Path.GetTempPath(), $"vesk-location-{quality}.json");
            var start = Start(desktop, "--scene", scene, "--quality", quality, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fps", "0", "--frame-stats", stats);
            using var process = Process.Start(start)!;
            // The run's log is not wanted here; read it away so the pipes never fill.
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            process.WaitForExit();
            // Both checks come before the parse, since the row needs a finished stats file. A
            // failure returns 1, as against 2 for a desktop build that was not found.
            if (process.ExitCode != 0 || !File.Exists(stats))
            {
                Console.Error.WriteLine($"{quality}: the run failed (exit {process.ExitCode})");
                return 1;
            }

            using var document = JsonDocument.Parse(File.ReadAllText(stats));
            var ms = document.RootElement.GetProperty("frame_ms");
            var passes = document.RootElement.GetProperty("passes");
            // A pass that is absent from the stats prints as a dash, so a quality that reports no
            // reflection pass, say, still gets its row.
            string Pass(string name) => passes.TryGetProperty(name, out var p)
                ? $"{p.GetProperty("draw_calls_mean").GetDouble(),6:F0} / {p.GetProperty("triangles_mean").GetDouble(),6:F0}"
                : "      -";
            var bytes = document.RootElement.GetProperty("allocated_bytes");
            Console.WriteLine($"{quality,-8} {ms.GetProperty("p50").GetDouble(),7:F1} {ms.GetProperty("p95").GetDouble(),8:F1} {ms.GetProperty("p99").GetDouble(),8:F1} {ms.GetProperty("max").GetDouble(),8:F1}   {Pass("main")}   {Pass("shadow")}     {Pass("reflection")}       {bytes.GetProperty("mean").GetDouble(),8:F0} / {bytes.GetProperty("max").GetDouble():F0}");
        }

        return 0;
    }

    /// <summary>
    /// With DISPLAY set the command is dotnet itself; without it, xvfb-run is the program and
    /// dotnet becomes its last argument before the dll. ArgumentList passes each entry whole, which
    /// keeps the screen setting with its spaces as the one value of -s.
    /// </summary>
    private static ProcessStartInfo Start(string desktop, params string[] args)
    {
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo { FileName = display ? "dotnet" : "xvfb-run", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!display)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }

        // The dll has to come before the game's own arguments: dotnet hands on to the program only
        // what follows it.
        start.ArgumentList.Add(desktop);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        // Data and config go to folders under the temp path that the three qualities share and
        // that stay there afterwards.
        var work = Path.Combine(Path.GetTempPath(), "vesk-location-bench");
        start.Environment["VESK_DATA_DIR"] = Path.Combine(work, "data");
        start.Environment["VESK_CONFIG_DIR"] = Path.Combine(work, "config");
        return start;
    }

    /// <summary>
    /// Reads framework and configuration off the last two folders of the running benchmark's path:
    /// from bin/Release plus a framework folder it looks for the desktop dll under the same two
    /// names. The nearest folder upwards that holds Vesk.sln decides, and null means no solution or
    /// no dll there.
    /// </summary>
    internal static string? FindDesktop()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent?.Name ?? "Release";
        for (var root = here; root != null; root = root.Parent)
        {
            if (File.Exists(Path.Combine(root.FullName, "Vesk.sln")))
            {
                var dll = Path.Combine(root.FullName, "src", "Vesk.Desktop", "bin", configuration, framework, "Vesk.Desktop.dll");
                return File.Exists(dll) ? dll : null;
            }
        }

        return null;
    }
}
