/*
 * Checks three kinds of visual effect over simulated frames: one placed at a target, one that
 * dissolves an object's material, and one that goes back to its pool when finished. Small fakes
 * stand in for the particle system and the renderer; they count plays and stops or hold the
 * material. Frame advances time by a thirtieth of a second per step, and the frame counts in the
 * tests rest on that.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.App.View.Pooling;
using Vesk.App.View.Effects;

namespace Vesk.Tests.App.View;

public sealed class EffectTests : ViewTest
{
    [Fact]
    public void An_effect_at_a_target_stands_upright_facing_where_it_came_from()
    {
        var particles = new Particles();
        var sfx = new SceneObject("Hit", SceneManager.ActiveScene).AddComponent<SfxController>();
        sfx.Particles = particles;
        sfx.Activate(true, new Vector3(10, 0, 10), new Vector3(10, 5, 0));
        // Activation only schedules the effect; the particles start in a later frame.
        Assert.Equal(0, particles.Plays);
        Frame(2);
        Assert.Equal(1, particles.Plays);
        Assert.Equal(new Vector3(10, 0, 10), sfx.Transform.Position);
        // The direction runs from the second point to the first: (10, 0, 10) minus (10, 5, 0) is
        // (0, -5, 10). With the height dropped this leaves the positive Z axis, so the effect does
        // not tilt. The tolerance allows for rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.UnitZ, sfx.Transform.Forward) < 1e-4f);

        sfx.SceneObject.SetActive(false);
        sfx.Activate(false, Vector3.Zero, Vector3.Zero);
        Frame(2);
        Assert.Equal(1, particles.Plays);
    }

    [Fact]
    public void A_dissolve_waits_then_runs_the_property_to_one_and_destroys_the_object()
    {
        var material = new EffectMaterial("rock");
        var id = EffectMaterial.PropertyToID("_Dissolve");
        material.SetFloat(id, -1);
        var renderer = new Renderer { SharedMaterial = material };
        var dissolve = new SceneObject("Rock", SceneManager.ActiveScene).AddComponent<SfxDissolveController>();
        dissolve.DelayTime = 1;
        dissolve.DissolveTime = 2;
        dissolve.UsePhysics = false;
        dissolve.Renderers.Add(renderer);
        // 29 frames are just under the delay of one second, so the property still has its starting
        // value of -1.
        Frame(29);
        // The renderer has been given a copy by now, so that dissolving it does not change other
        // objects using the same material.
        Assert.NotSame(material, renderer.SharedMaterial);
        Assert.Equal(-1, renderer.SharedMaterial.GetFloat(id));
        Frame(2);
        // 31 frames in all are about 1.03 seconds, 0.03 into a dissolve of 2 seconds, which gives
        // about 0.02. The value moves from 0 to 1 and does not start from the -1 set above.
        Assert.InRange(renderer.SharedMaterial.GetFloat(id), 0, 0.05f);
        Frame(30);
        // 61 frames are about 2.03 seconds, so the dissolve is just past its half.
        Assert.InRange(renderer.SharedMaterial.GetFloat(id), 0.45f, 0.55f);
        Frame(40);
        Assert.True(dissolve.IsDestroyed);
        // The copy is destroyed with the object, while the shared material must survive for its
        // other users.
        Assert.True(renderer.SharedMaterial.IsDestroyed);
        Assert.False(material.IsDestroyed);
    }

    [Fact]
    public void A_pooled_effect_is_back_in_its_pool_after_its_duration()
    {
        var cache = new VeskCacheProvider();
        QoInjector.Bind(cache);
        var item = CacheItem.CreateCacheItem(new SceneObject("Scene", SceneManager.ActiveScene).Transform, "Location");
        var particles = new Particles();
        // The template has to be registered under this path before AddToPool names it below.
        PoolTemplates.Register("Tests/Sparks", parent =>
        {
            var obj = new SceneObject("Sparks", parent!);
            obj.AddComponent<SfxPooledController>().Systems.Add(particles);
            return obj;
        });
        item.AddToPool("sparks", "Tests/Sparks", 1);
        cache.Add(CacheType.Object, item);

        var sparks = cache.Take<SfxPooledController>(CacheType.Object, "sparks");
        sparks.Init();
        Assert.Equal(1, particles.Plays);
        Assert.True(sparks.SceneObject.ActiveSelf);
        // The effect is still out after 55 frames and back after 65, so its duration lies around
        // two seconds.
        Frame(55);
        Assert.Equal(0, item.GetPool("sparks")!.FreeCount);
        Frame(10);
        Assert.Equal(1, item.GetPool("sparks")!.FreeCount);
        Assert.False(sparks.SceneObject.ActiveSelf);
        Assert.Equal(1, particles.Stops);
    }

    private sealed class Particles : IParticleEffect
    {
        public int Plays { get; private set; }

        public int Stops { get; private set; }

        public void Play(bool withChildren) => Plays++;

        public void Stop(bool withChildren) => Stops++;
    }

    private sealed class Renderer : IEffectRenderer
    {
        public EffectMaterial SharedMaterial { get; set; } = null!;
    }
}
