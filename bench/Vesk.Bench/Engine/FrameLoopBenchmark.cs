using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vesk.Bench.Location;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Bench.Engine;

/// <summary>
/// The engine's own frame, headless, over a scene the size of a location (600 objects, every one
/// with a component that updates and late-updates, a third of them inactive): what the host costs
/// per frame, and what it allocates, which in the steady state must be nothing. And the same for the
/// forest as a visit builds it, with fifty creatures and the hunter on their controllers, animators,
/// agents and the game's systems, standing quiet (<see cref="LocationCrowdRig"/>): nothing allocated either.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private EngineHost _host = null!;
    private LocationCrowdRig? _forest;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessBackend());
        _host.Open();

        // As a run without --frame-stats: no frame times kept.
        RenderPipeline.Statistics.KeepsFrameTimes = false;
        var scene = SceneManager.ActiveScene;
        for (var chunk = 0; chunk < 30; chunk++)
        {
            var root = new SceneObject("Chunk " + chunk, scene);
            for (var i = 0; i < 19; i++)
            {
                var prop = new SceneObject("Prop " + i, root.Transform);
                prop.AddComponent<Swaying>();
                prop.SetActive(i % 3 != 0);
            }

            root.AddComponent<Swaying>();
        }

        // Start runs on the first frame; the steady state comes after it.
        _host.RunFrames(3);
    }

    [GlobalSetup(Target = nameof(ForestFrame))]
    public void SetupForest() => _forest = new LocationCrowdRig(ForestCrowdBenchmark.Creatures, hunterWalks: false);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_forest != null)
        {
            _forest.Dispose();
            _forest = null;
            return;
        }

        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool SteadyFrame() => _host.RunFrame();

    [Benchmark]
    public bool ForestFrame() => _forest!.Host.RunFrame();

    private sealed class Swaying : Component
    {
        private float _phase;

        protected override void Update()
        {
            _phase += 0.1f;
            Transform.LocalPosition = new Vector3(MathF.Sin(_phase), 0f, 0f);
        }

        protected override void LateUpdate() => _phase *= 0.999f;
    }
}
