using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Core;

public sealed class SceneLoadCompactionTests
{
    [Fact]
    public void A_window_run_collects_what_a_scene_s_build_left_before_its_first_frame_is_drawn()
    {
        var backend = new DrawCounting();
        using var host = new EngineHost(backend, new EngineHostOptions { CompactAfterSceneLoads = true });
        host.Open();
        var builds = new List<(long Frame, int Collections)>();
        SceneManager.Register("built", scene => new SceneObject("builder", scene).AddComponent(new Builder(builds)));
        SceneManager.LoadSceneAsync("built");
        host.RunFrames(4);

        // The build ran in a component's start; the frame it ran in was drawn only after a full collection.
        var built = Assert.Single(builds);
        var firstDrawAfter = backend.CollectionsAtDraw.First(d => d.Frame >= built.Frame);
        Assert.True(firstDrawAfter.Collections > built.Collections, $"no collection between the build ({built.Collections}) and the drawing ({firstDrawAfter.Collections})");
    }

    // Builds as a location does in its start: megabytes of arrays, most of them thrown away once built.
    private sealed class Builder(List<(long Frame, int Collections)> builds) : Component
    {
        public List<float[]> Kept { get; } = [];

        protected override void Start()
        {
            for (var i = 0; i < 2048; i++)
            {
                var part = new float[2048];
                if (i % 16 == 0)
                {
                    Kept.Add(part);
                }
            }

            builds.Add((Time.FrameCount, GC.CollectionCount(GC.MaxGeneration)));
        }
    }

    // The headless backend, noting the full collections so far at each frame's drawing.
    private sealed class DrawCounting : IEngineBackend
    {
        private readonly HeadlessBackend _inner = new();

        public List<(long Frame, int Collections)> CollectionsAtDraw { get; } = [];

        public string PlatformName => _inner.PlatformName;

        public int ScreenWidth => _inner.ScreenWidth;

        public int ScreenHeight => _inner.ScreenHeight;

        public double RealtimeSinceStartup => _inner.RealtimeSinceStartup;

        public void Open(EngineHostOptions options) => _inner.Open(options);

        public FrameStart BeginFrame(InputState input) => _inner.BeginFrame(input);

        public void Render(string? screenshotPath)
        {
            CollectionsAtDraw.Add((Time.FrameCount, GC.CollectionCount(GC.MaxGeneration)));
            _inner.Render(screenshotPath);
        }

        public void Dispose() => _inner.Dispose();
    }
}
