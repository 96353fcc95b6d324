using System.Text.Json;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Frame times and, per pass, the draw calls and submitted triangles of each frame, for measuring
/// the drawing (written as JSON at exit with --frame-stats).
/// </summary>
public sealed class FrameStatistics
{
    private readonly List<double> _frameMs = [];
    private readonly Dictionary<string, PassCounters> _passes = [];
    private readonly List<SceneStart> _starts = [];

    private int _framesSeen;
    private long _allocatedTotal;
    private long _allocatedMax;
    private int _allocatedFrames;
    private int _allocatingFrames;
    private TimeSpan _cpuAtStart;

    public int FrameCount => _frameMs.Count;

    /// <summary>
    /// Whether each frame's time is kept for the percentiles. A run that writes no report turns it off, so a
    /// long session does not grow the list (and allocate) frame after frame.
    /// </summary>
    public bool KeepsFrameTimes { get; set; } = true;

    /// <summary>Frames left out at the start (shader compiles and first uploads), so the figures show the steady state.</summary>
    public int WarmupFrames { get; set; }

    public IReadOnlyList<double> FrameTimes => _frameMs;

    /// <summary>Draw calls of the frame being drawn (or the last one, once it ended), by pass.</summary>
    public int DrawsThisFrame(string pass) => _passes.TryGetValue(pass, out var p) ? p.Draws : 0;

    public int TrianglesThisFrame(string pass) => _passes.TryGetValue(pass, out var p) ? p.Triangles : 0;

    public IEnumerable<string> Passes => _passes.Keys;

    public void BeginFrame()
    {
        foreach (var p in _passes.Values)
        {
            p.Draws = 0;
            p.Triangles = 0;
        }
    }

    public void Count(string pass, int triangles)
    {
        if (!_passes.TryGetValue(pass, out var p))
        {
            p = new PassCounters();
            _passes[pass] = p;
        }

        p.Draws++;
        p.Triangles += triangles;
    }

    /// <summary>Ends a frame that took so long and allocated so many bytes on the main thread.</summary>
    public void EndFrame(double frameMilliseconds, long allocatedBytes = 0)
    {
        if (++_framesSeen <= WarmupFrames)
        {
            // A scene's first frames are its own figure: what the player sees as the loading screen lifts.
            if (_starts.Count > 0)
            {
                var start = _starts[^1];
                _starts[^1] = start with
                {
                    FirstMs = _framesSeen == 1 ? frameMilliseconds : start.FirstMs,
                    MaxMs = Math.Max(start.MaxMs, frameMilliseconds),
                    MaxAllocated = Math.Max(start.MaxAllocated, allocatedBytes),
                };
                start.Times[_framesSeen - 1] = frameMilliseconds;
            }

            return;
        }

        _allocatedFrames++;
        _allocatingFrames += allocatedBytes > 0 ? 1 : 0;
        _allocatedTotal += allocatedBytes;
        _allocatedMax = Math.Max(_allocatedMax, allocatedBytes);

        if (KeepsFrameTimes)
        {
            _frameMs.Add(frameMilliseconds);
        }

        foreach (var p in _passes.Values)
        {
            p.TotalDraws += p.Draws;
            p.TotalTriangles += p.Triangles;
            p.MaxDraws = Math.Max(p.MaxDraws, p.Draws);
            p.MaxTriangles = Math.Max(p.MaxTriangles, p.Triangles);
        }
    }

    public double Percentile(double p)
    {
        if (_frameMs.Count == 0)
        {
            return 0;
        }

        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>Forgets everything, the warm-up setting and the scenes' first frames too.</summary>
    public void Clear()
    {
        WarmupFrames = 0;
        _starts.Clear();
        Restart();
    }

    /// <summary>
    /// A scene came on screen: the figures start again from its frames, with its first
    /// <see cref="WarmupFrames"/> frames left out of them and reported apart (the first and the slowest).
    /// </summary>
    public void BeginScene(string name)
    {
        Restart();
        if (WarmupFrames > 0)
        {
            _starts.Add(new SceneStart(name, 0, 0, 0, new double[WarmupFrames]));
        }
    }

    /// <summary>The first frame and the slowest of the warm-up of each scene shown, in order.</summary>
    public IReadOnlyList<SceneStart> SceneStarts => _starts;

    private void Restart()
    {
        using (var process = System.Diagnostics.Process.GetCurrentProcess())
        {
            _cpuAtStart = process.TotalProcessorTime;
        }

        _framesSeen = 0;
        _frameMs.Clear();
        foreach (var p in _passes.Values)
        {
            p.TotalDraws = p.TotalTriangles = 0;
            p.MaxDraws = p.MaxTriangles = 0;
        }

        _allocatedTotal = 0;
        _allocatedMax = 0;
        _allocatedFrames = 0;
        _allocatingFrames = 0;
    }

    public string ToJson()
    {
        var frames = Math.Max(1, _frameMs.Count);
        var passes = _passes.Where(p => p.Value.TotalDraws > 0).OrderBy(p => p.Key, StringComparer.Ordinal).ToDictionary(
            p => p.Key,
            p => new Dictionary<string, double>
            {
                ["draw_calls_mean"] = Math.Round((double)p.Value.TotalDraws / frames, 2),
                ["draw_calls_max"] = p.Value.MaxDraws,
                ["triangles_mean"] = Math.Round((double)p.Value.TotalTriangles / frames, 1),
                ["triangles_max"] = p.Value.MaxTriangles,
            });
        var document = new Dictionary<string, object>
        {
            ["frames"] = _frameMs.Count,
            ["warmup_frames"] = WarmupFrames,
            ["frame_ms"] = new Dictionary<string, double>
            {
                ["p50"] = Math.Round(Percentile(50), 3),
                ["p95"] = Math.Round(Percentile(95), 3),
                ["p99"] = Math.Round(Percentile(99), 3),
                ["mean"] = Math.Round(_frameMs.Count == 0 ? 0 : _frameMs.Average(), 3),
                ["max"] = Math.Round(_frameMs.Count == 0 ? 0 : _frameMs.Max(), 3),
            },
            ["scene_starts"] = _starts.Select(s => new Dictionary<string, object>
            {
                ["scene"] = s.Scene,
                ["first_ms"] = Math.Round(s.FirstMs, 3),
                ["warmup_max_ms"] = Math.Round(s.MaxMs, 3),
                ["warmup_allocated_max"] = s.MaxAllocated,
                ["warmup_ms"] = s.Times.Where(t => t > 0).Select(t => Math.Round(t, 2)).ToList(),
            }).ToList(),
            // The processor time of all the process's threads (the software rasteriser's too) per frame since the
            // scene's figures started: on a busy machine far steadier than the frame's wall time.
            ["cpu_ms_per_frame"] = Math.Round(CpuMilliseconds() / Math.Max(1, _framesSeen), 3),
            ["peak_rss_mb"] = PeakResidentMegabytes(),
            ["managed_heap_mb"] = Math.Round(GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0), 1),
            ["managed_committed_mb"] = Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0), 1),
            // How the frame time moves over a long run: the median of each thousand frames in turn.
            ["p50_by_thousand_frames"] = MediansByThousand(),
            ["mean_by_thousand_frames"] = MeansByThousand(),
            ["passes"] = passes,
            ["allocated_bytes"] = new Dictionary<string, double>
            {
                ["mean"] = Math.Round((double)_allocatedTotal / Math.Max(1, _allocatedFrames), 1),
                ["max"] = _allocatedMax,

                // Periodic work (a save, a sync, an effect ending) allocates now and then; a frame of play should not.
                ["frames_allocating"] = _allocatingFrames,
            },
        };
        return JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true });
    }

    private double CpuMilliseconds()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (process.TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
    }

    private static double PeakResidentMegabytes()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1);
    }

    private List<double> MeansByThousand()
    {
        var means = new List<double>();
        for (var start = 0; start + 1000 <= _frameMs.Count; start += 1000)
        {
            var sum = 0.0;
            for (var i = start; i < start + 1000; i++)
            {
                sum += _frameMs[i];
            }

            means.Add(Math.Round(sum / 1000, 4));
        }

        return means;
    }

    private List<double> MediansByThousand()
    {
        var medians = new List<double>();
        var block = new double[1000];
        for (var start = 0; start + block.Length <= _frameMs.Count; start += block.Length)
        {
            _frameMs.CopyTo(start, block, 0, block.Length);
            Array.Sort(block);
            medians.Add(Math.Round(block[block.Length / 2], 4));
        }

        return medians;
    }

    public void Write(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, ToJson());
    }

    /// <summary>A scene's first frame and the slowest (and most allocating) of its warm-up frames.</summary>
    public readonly record struct SceneStart(string Scene, double FirstMs, double MaxMs, long MaxAllocated, double[] Times);

    private sealed class PassCounters
    {
        public int Draws;
        public int Triangles;
        public long TotalDraws;
        public long TotalTriangles;
        public int MaxDraws;
        public int MaxTriangles;
    }
}
