/*
 * Init activates the object and starts PlayTask without awaiting it. PlayTask plays the systems,
 * waits Duration seconds and calls Dispose, unless the object was destroyed meanwhile. Prepare
 * stops the systems and deactivates the object before the base does its own part.
 */
using Vesk.Engine.Scenes;
using Vesk.App.View.Pooling;

namespace Vesk.App.View.Effects;

/// <summary>A pooled particle effect: it plays for a few seconds and goes back to its pool.</summary>
public sealed class SfxPooledController : PoolItemController
{
    public int Duration { get; set; } = 2;

    public List<IParticleEffect> Systems { get; } = [];

    public void Init()
    {
        SceneObject.SetActive(true);
        InnerInit();
        _ = PlayTask();
    }

    public override void Prepare()
    {
        foreach (var system in Systems)
        {
            system.Stop(true);
        }

        SceneObject.SetActive(false);
        base.Prepare();
    }

    private async Task PlayTask()
    {
        foreach (var system in Systems)
        {
            system.Play(true);
        }

        await Frames.Seconds(Duration);
        if (!IsDestroyed)
        {
            Dispose();
        }
    }
}
