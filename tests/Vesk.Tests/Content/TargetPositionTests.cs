/*
 * Checks how a targeted script node turns its "target" setting into a position, and that
 * initialising the factories starts a new registry. Fires are tagged scene objects in the active
 * scene of a headless engine host, so the host must be open before one is created. Aim exposes the
 * position lookup of the abstract node, and Walker supplies an owner with a fixed position.
 */
using Vesk.App;
using System.Numerics;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Tests.Content.Fakes;
using Vesk.Engine.Hosting;
using Vesk.Scenes;

namespace Vesk.Tests.Content;

[Collection(ContentGlobals.Name)]
public sealed class TargetPositionTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_closest_fire_is_the_nearest_active_fire_seen_from_the_owner()
    {
        using var host = new EngineHost(new HeadlessBackend());
        host.Open();
        Fire(new Vector3(10, 0, 0));
        Fire(new Vector3(-3, 0, 0));
        Fire(new Vector3(3, 0, 0));
        Fire(new Vector3(1, 0, 0)).SetActive(false);
        // Seen from the origin, the fires at -3 and 3 are equally near and the one created first
        // wins. The fire at 1 would be nearer but is inactive. From x = 2 the fire at 3 is
        // nearest.
        var owner = new Walker(Vector3.Zero);

        var aim = new Aim(RawJson.ParseObject("""{"target": "closest_fire"}"""));

        Assert.Equal(new Vector3(-3, 0, 0), aim.GetTargetPosition(new ScriptContext(owner, null)));
        Assert.Equal(new Vector3(3, 0, 0), aim.GetTargetPosition(new ScriptContext(new Walker(new Vector3(2, 0, 0)), null)));
    }

    [Fact]
    public void Without_fires_the_position_is_infinitely_far_and_other_targets_stand_where_they_are()
    {
        using var host = new EngineHost(new HeadlessBackend());
        host.Open();
        var owner = new Walker(new Vector3(4, 5, 6));

        // Infinity in all three components is a result callers can compare, not an error. Without
        // a "target" the owner's own position is returned, and an owner whose position cannot be
        // determined throws.
        Assert.Equal(new Vector3(float.PositiveInfinity), new Aim(RawJson.ParseObject("""{"target": "closest_fire"}""")).GetTargetPosition(new ScriptContext(owner, null)));
        Assert.Equal(new Vector3(4, 5, 6), new Aim(new Dictionary<string, object?>()).GetTargetPosition(new ScriptContext(owner, null)));
        Assert.Throws<NotImplementedException>(() => new Aim(new Dictionary<string, object?>()).GetTargetPosition(new ScriptContext(new FakeEntity("rock"), null)));
    }

    [Fact]
    public void Init_replaces_the_registry_with_a_fresh_filled_one()
    {
        // Registers a keyword that Init does not know, so its absence afterwards proves the
        // registry was replaced, and "weight" proves the new one was filled.
        FactoryManager.Factory.AddVariant<ScriptNode, Aim>("aim");
        GameFactories.Init();

        Assert.Throws<KeyNotFoundException>(() => FactoryManager.Factory.DeduceType(typeof(ScriptNode), "aim"));
        Assert.Equal(typeof(Vesk.Content.Scripts.Nodes.WeightScriptNode), FactoryManager.Factory.DeduceType(typeof(ScriptNode), "weight"));
    }

    private static SceneObject Fire(Vector3 position)
    {
        // The search recognises a fire by this tag, not by the object's name.
        var fire = new SceneObject("fire", SceneManager.ActiveScene) { Tag = TargetedScriptNode.FireTag };
        fire.Transform.Position = position;
        return fire;
    }

    private sealed class Aim(Dictionary<string, object?> node) : TargetedScriptNode(node)
    {
        public override double Eval(ScriptContext context) => True;
    }

    /// <summary>
    /// Offers a position and nothing else: reading any value by key throws, so a lookup that relied
    /// on one would fail the test.
    /// </summary>
    private sealed class Walker(Vector3 position) : IEntity, IPositioned
    {
        private readonly QoSignalEmitter _changed = new(false);

        public Vector3 Position { get; } = position;

        public string Id => "walker";

        public QoSignal ChangedSignal => _changed;

        public T Get<T>(string key) => throw new KeyNotFoundException(key);

        public bool HasTag(string tag) => false;
    }
}
