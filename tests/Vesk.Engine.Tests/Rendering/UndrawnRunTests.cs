using System.Numerics;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Rendering;

/// <summary>A headless run that only plays the game (no draws collected) against one that collects them.</summary>
public sealed class UndrawnRunTests
{
    private sealed record Run(int Particles, bool Finished, Vector3[] Quads, Bounds Bounds, int PreRenders);

    [Fact]
    public void PlayingWithoutDrawsKeepsTheParticlesAndSkipsOnlyTheCamerasWork()
    {
        var drawn = Play(collectDraws: true);
        var undrawn = Play(collectDraws: false);

        // The particles live and die the same; their quads, built only when asked, face the camera the same.
        Assert.Equal(drawn.Particles, undrawn.Particles);
        Assert.Equal(drawn.Finished, undrawn.Finished);
        Assert.Equal(drawn.Quads, undrawn.Quads);
        Assert.Equal(drawn.Bounds, undrawn.Bounds);

        // A camera rendered on its own schedule is culled and called back only where draws are collected.
        Assert.Equal(20, drawn.PreRenders);
        Assert.Equal(0, undrawn.PreRenders);
    }

    private static Run Play(bool collectDraws)
    {
        var backend = new HeadlessBackend { CollectDraws = collectDraws };
        using var host = new EngineHost(backend);
        host.Open();
        var scene = SceneManager.ActiveScene;
        var main = new SceneObject("camera", scene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.Position = new Vector3(3, 4, -8);
        main.Transform.LookAt(Vector3.Zero);

        var mini = new SceneObject("minimap camera", scene).AddComponent<Camera>();
        mini.Transform.Position = new Vector3(0, 20, 0);
        mini.Transform.LookAt(Vector3.Zero);
        mini.AddComponent<CameraCadence>().Interval = 1;
        var preRenders = 0;
        mini.PreRender += _ => preRenders++;
        new SceneObject("rock", scene).AddComponent<MeshRenderer>().Mesh = Primitives.Box(Vector3.One, Color.Gray);

        var sparks = new SceneObject("sparks", scene).AddComponent<ParticleSystem>();
        sparks.Settings = new ParticleSettings { Burst = 6, Rate = 20, Lifetime = 0.5f, MaxParticles = 16, Loop = true };
        sparks.Play();
        host.RunFrames(20);

        var mesh = sparks.CurrentMesh!;
        return new Run(sparks.ParticleCount, sparks.IsFinished, [.. mesh.Vertices], sparks.WorldBounds, preRenders);
    }
}
