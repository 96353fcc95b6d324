using System.Globalization;

namespace Vesk.Bench.Server;

/// <summary>
/// Round trips of the uploads, kept in the benchmark's process and handed to the summary's column
/// (which runs in the host process) through a small file beside the benchmark's data folders.
/// </summary>
internal sealed class SaveLatencies(int capacity)
{
    private readonly Lock _gate = new();
    private readonly List<double> _milliseconds = new(capacity);

    public void Add(TimeSpan latency)
    {
        lock (_gate)
        {
            _milliseconds.Add(latency.TotalMilliseconds);
        }
    }

    /// <summary>Writes the 99th percentile of the latest <paramref name="latest"/> round trips for the benchmark.</summary>
    public void Publish(string benchmark, int latest)
    {
        double[] measured;
        lock (_gate)
        {
            measured = [.. _milliseconds.Skip(Math.Max(0, _milliseconds.Count - latest))];
        }

        if (measured.Length == 0)
        {
            return;
        }

        Array.Sort(measured);
        var p99 = measured[Math.Min(measured.Length - 1, (int)Math.Ceiling(measured.Length * 0.99) - 1)];
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(benchmark))!);
        File.WriteAllText(FileOf(benchmark), p99.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Removes an earlier run's figure, so a run that fails shows none.</summary>
    public static void Forget(string benchmark)
    {
        // On a machine that never ran the benchmark the folder is not there yet, and there is nothing to forget.
        var file = FileOf(benchmark);
        if (File.Exists(file))
        {
            File.Delete(file);
        }
    }

    /// <summary>The published 99th percentile in milliseconds, or null when the benchmark wrote none.</summary>
    public static double? Read(string benchmark)
    {
        var file = FileOf(benchmark);
        return File.Exists(file) && double.TryParse(File.ReadAllText(file), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
    }

    private static string FileOf(string benchmark) =>
        Path.Combine(Path.GetTempPath(), "vesk-bench-server", "p99-" + benchmark + ".txt");
}
