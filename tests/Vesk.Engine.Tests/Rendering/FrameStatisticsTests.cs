/*
 * Feeds FrameStatistics invented frame times and draw counts and reads the figures back from its
 * JSON report. Each frame is opened by BeginFrame, filled by Count and closed by EndFrame, which
 * is handed the time, so no clock is involved and the figures can be compared exactly. BeginScene
 * starts the figures and the warm-up over, while the record of each scene's first frames is kept.
 */
using System.Text.Json;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Tests.Rendering;

public sealed class FrameStatisticsTests
{
    [Fact]
    public void TheReportGivesPercentilesAfterTheWarmupAndDrawsPerPass()
    {
        var stats = new FrameStatistics { WarmupFrames = 2 };
        // Of the 102 frames, 2 are warm-up. Frame 2 then reports 1 ms and frame 101 reports 100
        // ms, so each percentile equals its own number.
        for (var frame = 0; frame < 102; frame++)
        {
            stats.BeginFrame();
            stats.Count("main", 100);
            stats.Count("main", 50);
            if (frame % 2 == 0)
            {
                stats.Count("shadow", 40);
            }

            // The two warm-up frames are slow and left out; then 1 to 100 ms.
            stats.EndFrame(frame < 2 ? 5000 : frame - 1);
        }

        using var json = JsonDocument.Parse(stats.ToJson());
        var root = json.RootElement;
        Assert.Equal(100, root.GetProperty("frames").GetInt32());
        var ms = root.GetProperty("frame_ms");
        Assert.Equal(50, ms.GetProperty("p50").GetDouble());
        Assert.Equal(95, ms.GetProperty("p95").GetDouble());
        Assert.Equal(99, ms.GetProperty("p99").GetDouble());
        Assert.Equal(100, ms.GetProperty("max").GetDouble());

        var main = root.GetProperty("passes").GetProperty("main");
        Assert.Equal(2, main.GetProperty("draw_calls_max").GetDouble());
        Assert.Equal(150, main.GetProperty("triangles_mean").GetDouble());
        var shadow = root.GetProperty("passes").GetProperty("shadow");
        // The shadow pass draws in 50 of the 100 counted frames. The mean of 0.5 shows that frames
        // without a draw count as zero and are not left out.
        Assert.Equal(0.5, shadow.GetProperty("draw_calls_mean").GetDouble());
        Assert.Equal(40, shadow.GetProperty("triangles_max").GetDouble());
    }

    [Fact]
    public void Each_scene_starts_the_figures_again_and_its_first_frames_are_reported_apart()
    {
        var stats = new FrameStatistics { WarmupFrames = 3 };
        stats.BeginScene("start");
        void Frames(params double[] ms)
        {
            foreach (var m in ms)
            {
                stats.BeginFrame();
                stats.Count("main", 10);
                // Only frames slower than 100 ms report allocated bytes, so the allocation figures
                // tell which frames were counted where.
                stats.EndFrame(m, allocatedBytes: m > 100 ? 1_000_000 : 0);
            }
        }

        // The first three frames are the warm-up; the two of 500 ms come after it and must vanish
        // from the main figures once the next scene begins.
        Frames(40, 30, 20, 500, 500);
        stats.BeginScene("location");
        // The first three are warm-up again, which leaves 10, 20 and 30: three frames with a mean
        // of 20, a maximum of 30 and no allocation.
        Frames(1200, 60, 300, 10, 20, 30);

        using var json = JsonDocument.Parse(stats.ToJson());
        var root = json.RootElement;
        Assert.Equal(3, root.GetProperty("frames").GetInt32());
        var ms = root.GetProperty("frame_ms");
        Assert.Equal(30, ms.GetProperty("max").GetDouble());
        Assert.Equal(20, ms.GetProperty("mean").GetDouble());
        Assert.Equal(10, root.GetProperty("passes").GetProperty("main").GetProperty("triangles_mean").GetDouble());
        Assert.Equal(0, root.GetProperty("allocated_bytes").GetProperty("max").GetDouble());

        var starts = root.GetProperty("scene_starts").EnumerateArray().ToArray();
        Assert.Equal(["start", "location"], starts.Select(s => s.GetProperty("scene").GetString()));
        Assert.Equal([40d, 1200d], starts.Select(s => s.GetProperty("first_ms").GetDouble()));
        // The first scene's maximum stays at 40, because its 500 ms frames came after the warm-up.
        Assert.Equal([40d, 1200d], starts.Select(s => s.GetProperty("warmup_max_ms").GetDouble()));
        Assert.Equal(1_000_000, starts[1].GetProperty("warmup_allocated_max").GetInt64());
    }
}
