/*
 * Times batches of ray casts against a physics world that has been given time to come to rest.
 * Setup opens a headless host, builds the world, runs it, looks up the layer masks and prepares
 * the rays, so the timed methods only cast. No frame runs between casts, so the bodies stay where
 * Setup left them. Each benchmark returns its hit count, which keeps the casts from being dropped
 * as unused work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using PhysicsApi = Vesk.Engine.Physics.Physics;
using Vesk.Engine.Hosting;

namespace Vesk.Bench.Physics;

/// <summary>
/// 1,000 masked ray casts in the location world: line-of-sight tests against the attack layer
/// (0.6 above the ground, up to 12 units, as target finding and weapons cast them), and taps cast
/// from above against the builder layer.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int Count = 1000;
    private readonly Ray[] _sightRays = new Ray[Count];
    /// <summary>
    /// Shares its index with _sightRays: entry i is the distance from that ray's source to its
    /// target.
    /// </summary>
    private readonly float[] _lengths = new float[Count];
    private readonly Ray[] _tapRays = new Ray[Count];
    private EngineHost _host = null!;
    private int _attackMask;
    private int _builderMask;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessBackend());
        _host.Open();
        BenchWorld.Build();
        // The loose bodies and ragdolls start in the air, so they get these frames to fall before
        // anything is timed.
        _host.RunFrames(600);
        _attackMask = LayerMask.GetMask("AttackCollider");
        _builderMask = LayerMask.GetMask("BuilderCollider");
        for (var i = 0; i < Count; i++)
        {
            var from = BenchWorld.Place(i, 0.13f);
            // Place gives up to 58 on each axis, so the scaled offset is at most 11.6 on each and
            // about 16.4 on the diagonal.
            var to = from + (BenchWorld.Place(i, 0.59f) * 0.2f);
            var source = new Vector3(from.X, 0.6f, from.Y);
            var target = new Vector3(to.X, 0.6f, to.Y);
            _sightRays[i] = new Ray(source, target - source);
            _lengths[i] = Vector3.Distance(source, target);
            var tap = BenchWorld.Place(i, 0.29f);
            // The ray starts 30 above and 20 behind the tap point, so its direction meets height 0
            // exactly there, after about 36 units; the limit of 100 in the cast reaches well past
            // that.
            _tapRays[i] = new Ray(new Vector3(tap.X, 30f, tap.Y - 20f), new Vector3(0f, -30f, 20f));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// Reports the time for one ray, not for the whole loop.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Count)]
    public int LineOfSightOnAttackLayer()
    {
        var blocked = 0;
        for (var i = 0; i < Count; i++)
        {
            if (PhysicsApi.Raycast(_sightRays[i], _lengths[i], _attackMask))
            {
                blocked++;
            }
        }

        return blocked;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public int TapsOnBuilderLayer()
    {
        var hits = 0;
        for (var i = 0; i < Count; i++)
        {
            if (PhysicsApi.Raycast(_tapRays[i], out _, 100f, _builderMask))
            {
                hits++;
            }
        }

        return hits;
    }
}
