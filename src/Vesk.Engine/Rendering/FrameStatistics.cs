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

    private int _framesSeen;
    private long _allocatedTotal;
    private long _allocatedMax;
    private int _allocatedFrames;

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
            return;
        }

        _allocatedFrames++;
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

    public void Clear()
    {
        _framesSeen = 0;
        WarmupFrames = 0;
        _frameMs.Clear();
        _passes.Clear();
        _allocatedTotal = 0;
        _allocatedMax = 0;
        _allocatedFrames = 0;
    }

    public string ToJson()
    {
        var frames = Math.Max(1, _frameMs.Count);
        var passes = _passes.OrderBy(p => p.Key, StringComparer.Ordinal).ToDictionary(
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
                ["max"] = Math.Round(_frameMs.Count == 0 ? 0 : _frameMs.Max(), 3),
            },
            // How the frame time moves over a long run: the median of each thousand frames in turn.
            ["p50_by_thousand_frames"] = MediansByThousand(),
            ["passes"] = passes,
            ["allocated_bytes"] = new Dictionary<string, double>
            {
                ["mean"] = Math.Round((double)_allocatedTotal / Math.Max(1, _allocatedFrames), 1),
                ["max"] = _allocatedMax,
            },
        };
        return JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true });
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
