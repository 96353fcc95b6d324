/*
 * Times a crowd of navigation agents on a headless engine host. Setup opens the host, fills the
 * grid with obstacles and only then picks walkable points for targets and agents. The host, the
 * agents and the frame counter live on between measured calls, so each call carries on from where
 * the last one left the crowd.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Engine.Hosting;

namespace Vesk.Bench.Navigation;

/// <summary>
/// One second of play (30 frames) of 20 agents in the 80 x 80 location with 300 obstacles, each
/// re-planning to a new point twice a second (staggered over the frames) and walking its path.
/// </summary>
[MemoryDiagnoser]
public class AgentCrowdBenchmark
{
    private const int AgentCount = 20;
    private const int FramesPerSecond = 30;

    private readonly List<NavigationAgent> _agents = [];
    private EngineHost _host = null!;
    private Vector3[] _targets = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessBackend());
        _host.Open();
        var surface = new SceneObject("location").AddComponent<NavigationSurface>();
        // The surface starts at minus HalfSize and is twice that wide, which centres it on the
        // origin.
        surface.Build(-NavigationField.HalfSize, -NavigationField.HalfSize, 2 * NavigationField.HalfSize, 2 * NavigationField.HalfSize);
        NavigationField.Populate(surface.Grid!, 17);
        var random = new QoRandom(9);
        _targets = new Vector3[64];
        for (var i = 0; i < _targets.Length; i++)
        {
            _targets[i] = NavigationField.Walkable(surface.Grid!, random, 0);
        }

        for (var i = 0; i < AgentCount; i++)
        {
            var body = new SceneObject("agent " + i);
            body.Transform.Position = NavigationField.Walkable(surface.Grid!, random, 0);
            var agent = body.AddComponent<NavigationAgent>();
            agent.Speed = 4f;
            _agents.Add(agent);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public float OneSecondOfTwentyAgents()
    {
        var half = FramesPerSecond / 2;
        for (var f = 0; f < FramesPerSecond; f++)
        {
            _frame++;
            for (var i = 0; i < _agents.Count; i++)
            {
                // Half is 15, so an agent plans on every fifteenth frame, shifted by its index.
                // Agents 0 and 15 fall on the same frame, so a frame has one or two plans.
                if ((_frame + i) % half == 0)
                {
                    // The mask wraps the index to the 64 targets and needs that length to stay a
                    // power of two. Frame 15 gives agent 0 target 15 and agent 15 target 56, from
                    // 120 & 63.
                    _agents[i].SetDestination(_targets[(_frame + 7 * i) & 63]);
                }
            }

            _host.RunFrame();
        }

        return _agents[0].Position.X;
    }
}
