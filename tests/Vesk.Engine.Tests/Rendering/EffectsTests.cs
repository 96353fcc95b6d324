/*
 * Tests the line, particle, reflection and camera cadence components by the meshes, counts and
 * statistics they produce. Each test puts its component on a new object in the active scene. Lines
 * and single particle systems are driven directly, through SetPositions or through Play and
 * Simulate, while pooled effects, the mirror and the cadence advance with the host's frames. The
 * mirrored view is checked by pure matrix arithmetic.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Rendering;

public sealed class EffectsTests : HeadlessTest
{
    [Fact]
    public void AFlatPolylineKeepsItsWidthRoundABendAndLiesFaceUp()
    {
        var line = new SceneObject("road", SceneManager.ActiveScene).AddComponent<LineRenderer>();
        line.Width = 2f;
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 10)]);
        var mesh = line.CurrentMesh!;

        // Each of the three points gives a left and a right vertex, and each of the two segments a
        // quad of two triangles: 6 vertices and 4 triangles.
        Assert.Equal(6, mesh.VertexCount);
        Assert.Equal(4, mesh.TriangleCount);
        Assert.Equal(2f, Vector3.Distance(mesh.Vertices[0], mesh.Vertices[1]), 1e-4f);

        // At the right-angle bend the join is mitred: sqrt(2) times as wide, so both legs keep 2.
        Assert.Equal(2f * MathF.Sqrt(2f), Vector3.Distance(mesh.Vertices[2], mesh.Vertices[3]), 1e-3f);
        // The cross product of two edges points to the side a triangle faces by its winding, so a
        // positive Y for each triangle means the road can be seen from above.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var face = Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a);
            Assert.True(face.Y > 0, "a road triangle faces down");
        }

        // A single point has no segment to draw, so the mesh made before must go away and not
        // linger.
        line.SetPositions([Vector3.Zero]);
        Assert.Null(line.CurrentMesh);
    }

    [Fact]
    public void AParticleSystemPausesStopsAndRunsOut()
    {
        var system = new SceneObject("sparks", SceneManager.ActiveScene).AddComponent<ParticleSystem>();
        system.Settings = new ParticleSettings { Burst = 10, Lifetime = 1f, MaxParticles = 10 };
        system.Play();
        // The burst is there as soon as Play returns, before any time is simulated.
        Assert.Equal(10, system.ParticleCount);

        system.Simulate(0.1f);
        var before = system.CurrentMesh!.Bounds;
        system.Pause();
        // Time passed to a paused system must not move anything, which the unchanged bounds show.
        system.Simulate(0.5f);
        Assert.Equal(before, system.CurrentMesh!.Bounds);

        system.Play();
        // Two seconds outlast the lifetime of one, so every particle is gone, and an empty system
        // has no mesh.
        system.Simulate(2f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsFinished);
        Assert.Null(system.CurrentMesh);
    }

    [Theory]
    [InlineData(24, 0f, 200, 24)] // a burst alone keeps room for its burst, not the most allowed
    [InlineData(3, 0f, 200, 3)] // a small burst (the room made at first is what it holds)
    [InlineData(0, 1000f, 50, 50)] // a steady rate grows the room up to the most allowed and stops there
    [InlineData(500, 0f, 40, 40)] // a burst over the most allowed is cut to it
    public void AParticleSystemsQuadsHoldWhatIsAliveNotTheMostAllowed(int burst, float rate, int most, int alive)
    {
        var system = new SceneObject("dust", SceneManager.ActiveScene).AddComponent<ParticleSystem>();
        // The lifetime of 10 is far longer than the second simulated, so no particle dies before
        // the count is taken.
        system.Settings = new ParticleSettings { Burst = burst, Rate = rate, Duration = 10f, Lifetime = 10f, MaxParticles = most };
        system.Play();
        system.Simulate(1f);

        Assert.Equal(alive, system.ParticleCount);
        var mesh = system.CurrentMesh!;
        // A quad takes four vertices, and the room may be up to twice what is alive, counted as at
        // least 8, but never over the most allowed. For a burst of 24 that is 96 to 192 vertices,
        // and for a burst of 3 it is 12 to 64. For the last two cases both ends meet, at 200 and
        // 160.
        Assert.InRange(mesh.VertexCount, alive * 4, Math.Min(most, Math.Max(alive, 8) * 2) * 4);

        // Run out, then played again from the pool: the room it made is kept, quads and all.
        var quads = mesh.Vertices;
        // Stop comes first so that no new particles are born, and 20 seconds then outlast the
        // lifetime of those left. The check at the end compares array references, so a new array
        // of the same size would fail it.
        system.Stop();
        system.Simulate(20f);
        Assert.True(system.IsFinished);
        system.Play();
        system.Simulate(1f);
        Assert.Equal(alive, system.ParticleCount);
        Assert.Same(quads, system.CurrentMesh!.Vertices);
    }

    [Fact]
    public void OneShotEffectsAreTakenBackFromThePoolOnceFinished()
    {
        var first = ParticleEffects.Play(ParticleEffectKind.Hit, new Vector3(1, 0, 0));
        var second = ParticleEffects.Play(ParticleEffectKind.Hit, new Vector3(2, 0, 0));
        Assert.NotSame(first, second);
        // Both effects are still playing here, so the pooled count includes those in use and not
        // only the idle ones.
        Assert.Equal(2, ParticleEffects.PooledCount(ParticleEffectKind.Hit));

        Host.RunFrames(30); // one second: the hit's sparks are gone
        var third = ParticleEffects.Play(ParticleEffectKind.Hit, new Vector3(3, 0, 0));
        // Either finished effect may be taken again; the test fixes only that no third one is
        // made.
        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
        Assert.Equal(2, ParticleEffects.PooledCount(ParticleEffectKind.Hit));
        Assert.Equal(new Vector3(3, 0, 0), third.Transform.Position);
    }

    [Fact]
    public void TheMirroredViewSeesAPointAboveTheGroundWhereItsReflectionWouldBe()
    {
        var camera = new SceneObject("camera", SceneManager.ActiveScene).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 8, -10);
        camera.Transform.LookAt(new Vector3(0, 0, 5));
        var (view, projection) = PlanarReflection.MirroredView(camera, 0f);

        // The tree top at y 4 is drawn where the main camera would see y -4.
        var mirrored = Vector4.Transform(new Vector4(new Vector3(2, 4, 6), 1f), view * projection);
        // Mirroring at height 0 turns y = 4 into y = -4, so the plain camera looking at the lower
        // point must agree. Only x and y are compared, after dividing by W, because the clip plane
        // changes the depth.
        var plain = Vector4.Transform(new Vector4(new Vector3(2, -4, 6), 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        Assert.Equal(plain.X / plain.W, mirrored.X / mirrored.W, 1e-3f);
        Assert.Equal(plain.Y / plain.W, mirrored.Y / mirrored.W, 1e-3f);

        // Under the ground is cut away by the clip plane (depth below zero).
        var under = Vector4.Transform(new Vector4(new Vector3(0, -1, 6), 1f), view * projection);
        Assert.True(under.Z / under.W < 0);
    }

    [Fact]
    public void TheMirrorIsDrawnOnlyWhileAWetSurfaceIsOnScreen()
    {
        var camera = new SceneObject("camera", SceneManager.ActiveScene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -10);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<PlanarReflection>();
        // The tree gives the mirror something to draw; the test then counts the triangles of the
        // reflection pass.
        new SceneObject("tree", SceneManager.ActiveScene).AddComponent<MeshRenderer>().Mesh = Primitives.Box(Vector3.One, Color.Green);
        var wet = new Material(BuiltinShaders.Ground);
        wet.EnableKeyword(BuiltinShaders.ReflectionKeyword);
        var pond = new SceneObject("pond", SceneManager.ActiveScene) { Layer = Layers.Ground }.AddComponent<MeshRenderer>();
        pond.Mesh = Primitives.Plane(10, 10, Color.White);
        pond.SharedMaterial = wet;

        Host.RunFrames(2);
        Assert.True(RenderPipeline.Statistics.TrianglesThisFrame(PlanarReflection.ReflectionPass) > 0);

        // The pond out of view: after one frame the mirror is no longer drawn.
        pond.Transform.Position = new Vector3(0, 0, -100);
        // The first frame may still draw the mirror, so two are run and the figure read is that of
        // the second.
        Host.RunFrames(2);
        Assert.Equal(0, RenderPipeline.Statistics.TrianglesThisFrame(PlanarReflection.ReflectionPass));
    }

    [Fact]
    public void AMinimapCameraDrawsOnceThenEveryTenthFrame()
    {
        var holder = new SceneObject("minimap", SceneManager.ActiveScene);
        var camera = holder.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(64, 64);
        camera.StatisticsPass = "minimap";
        var cadence = holder.AddComponent<CameraCadence>();
        new SceneObject("box", SceneManager.ActiveScene).AddComponent<MeshRenderer>().Mesh = Primitives.Box(Vector3.One, Color.White);
        holder.Transform.Position = new Vector3(0, 0, -5);

        Host.RunFrames(30);
        Assert.False(camera.Enabled);
        // Drawing at once and then every tenth frame gives 3 renders in 30 frames; the range
        // allows for one more at the edge.
        Assert.InRange(cadence.RenderCount, 3, 4);

        // An interval of 0 ends the timed renders, and from then on one request gives one render.
        cadence.Interval = 0;
        var count = cadence.RenderCount;
        Host.RunFrames(30);
        Assert.Equal(count, cadence.RenderCount);
        cadence.RequestRender();
        Host.RunFrames(1);
        Assert.Equal(count + 1, cadence.RenderCount);
    }
}
