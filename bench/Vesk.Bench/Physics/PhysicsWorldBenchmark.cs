using BenchmarkDotNet.Attributes;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Engine.Hosting;

namespace Vesk.Bench.Physics;

/// <summary>
/// Frames of the engine with the physics world of a location (500 static colliders, 30 loose bodies,
/// three ragdolls): while everything is falling and piling up, and once it has settled and sleeps.
/// A frame is 1/30 s, two physics steps.
/// </summary>
[MemoryDiagnoser]
public class PhysicsWorldBenchmark
{
    private EngineHost _host = null!;
    private List<Rigidbody> _bodies = [];

    [IterationSetup(Target = nameof(FramesWhileFalling))]
    public void SetupFalling() => Build(settle: false);

    [IterationCleanup(Target = nameof(FramesWhileFalling))]
    public void CleanupFalling() => _host.Dispose();

    [GlobalSetup(Target = nameof(FrameAtRest))]
    public void SetupAtRest() => Build(settle: true);

    [GlobalCleanup(Target = nameof(FrameAtRest))]
    public void CleanupAtRest() => _host.Dispose();

    /// <summary>The first 30 frames (one second) after the bodies are dropped; every body awake.</summary>
    [Benchmark(OperationsPerInvoke = 30)]
    public long FramesWhileFalling()
    {
        _host.RunFrames(30);
        return _host.FramesRun;
    }

    /// <summary>One frame once the bodies sleep: the cost of a location's colliders standing by.</summary>
    [Benchmark]
    public bool FrameAtRest()
    {
        _host.RunFrame();
        return _bodies[0].IsSleeping;
    }

    private void Build(bool settle)
    {
        _host = new EngineHost(new HeadlessBackend());
        _host.Open();
        _bodies = BenchWorld.Build();
        if (settle)
        {
            _host.RunFrames(600);
        }
    }
}
