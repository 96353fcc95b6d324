using System.Numerics;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using static Vesk.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vesk.Engine.Physics.Physics;

namespace Vesk.Engine.Tests.Physics;

/// <summary>
/// When only static colliders moved, the trigger pass looks again at their pairs alone; what it reports must be
/// what a look at every trigger reports, in the same order.
/// </summary>
public class MovedTriggerTests
{
    // One mover a frame; several (a trigger and what it holds moving together); and full looks now and then
    // between the partial ones, which must take up the pairs the partial looks kept.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(4, 7)]
    public void Looking_only_at_moved_colliders_reports_what_a_full_look_reports(int movesPerFrame, int fullLookEvery)
    {
        var onlyMoved = Walk(fullLookEveryFrame: false, movesPerFrame, fullLookEvery);
        var full = Walk(fullLookEveryFrame: true, movesPerFrame, 0);
        Assert.True(onlyMoved.Count > 20 * movesPerFrame);
        Assert.Equal(full, onlyMoved);
    }

    // Triggers that listen, standing and moving, and plain colliders, walked about on a seed; one frame in two also
    // turns one round. A change of which layers ignore each other makes the pass look at everything.
    private static List<string> Walk(bool fullLookEveryFrame, int movesPerFrame, int fullLookEvery)
    {
        using var host = new EngineHost(new HeadlessBackend());
        host.Open();
        var log = new List<string>();
        var seed = 5u;
        int Next(int from, int to)
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            return from + (int)(seed % (uint)(to - from));
        }

        var movers = new List<Collider>();
        for (var i = 0; i < 12; i++)
        {
            var at = new Vector3(Next(-6, 7), 0, Next(-6, 7));
            Collider collider = (i % 3) switch
            {
                0 => Box("Box" + i, at, new Vector3(1.5f, 1.5f, 1.5f), trigger: true),
                1 => Sphere("Ball" + i, at, 0.8f, trigger: i % 2 == 0),
                _ => Sphere("Stone" + i, at, 0.6f),
            };
            if (collider.IsTrigger)
            {
                collider.SceneObject.AddComponent<TriggerLog>().Lines = log;
            }

            if (i % 4 != 3)
            {
                movers.Add(collider);
            }
        }

        for (var frame = 0; frame < 120; frame++)
        {
            for (var m = 0; m < movesPerFrame; m++)
            {
                var mover = movers[Next(0, movers.Count)];
                mover.Transform.Position += new Vector3(Next(-2, 3) * 0.75f, 0, Next(-2, 3) * 0.75f);
            }
            if (frame % 2 == 0)
            {
                movers[Next(0, movers.Count)].Transform.Rotation = Quaternion.CreateFromYawPitchRoll(frame * 0.3f, 0, 0);
            }

            if (fullLookEveryFrame || (fullLookEvery > 0 && frame % fullLookEvery == 0))
            {
                PhysicsApi.IgnoreLayerCollision(30, 31, frame % 2 == 0);
            }

            host.RunFrame();
            log.Add("frame");
        }

        return log;
    }
}
