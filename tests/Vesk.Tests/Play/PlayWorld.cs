/*
 * Prepares the stage that play tests derive from: it opens the host, then builds a battle object
 * carrying the controller and both character generators, and hands the controller its location
 * root, rings, hero and random source. Derived tests make models with Creature, put them on stage
 * with Show and advance the host or the controllers themselves. Health texts raised by the battle
 * gather in HpHud, where a test can compare them in order.
 */
using System.Numerics;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;
using Vesk.Play.Templates;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Play;

/// <summary>
/// The shipped game's models over a headless engine: a location scene controller with its two marker rings,
/// the player's body generator and the character templates, stepped frame by frame at 30 frames a second.
/// </summary>
public abstract class PlayWorld : GameWorld
{
    public const float Step = 1f / 30f;

    protected PlayWorld()
        : base(withFixture: false)
    {
        Backend = new HeadlessBackend { ScreenWidth = 1920, ScreenHeight = 1080 };
        Host = new EngineHost(Backend, new EngineHostOptions { Width = 1920, Height = 1080 });
        Host.Open();
        // Touch listeners are static, so any left by an earlier test would also be called during
        // this one.
        TouchController.ClearListeners();
        CharacterTemplates.Register();

        var battle = new SceneObject("battle");
        Battle = battle.AddComponent<BattleController>();
        Battle.LocationRoot = new SceneObject("location").Transform;
        Battle.UseTargetController = Ring("use ring");
        Battle.EnemyTargetController = Ring("enemy ring");
        Battle.PlayerCharacter = Hero;
        // A constant argument gives each test a generator that starts out the same.
        Battle.Random = new QoRandom(7);
        var generation = battle.AddComponent<CharacterGenerationController>();
        generation.GenerationContainer = HumanoidBodyParts.Container;
        Generation = generation;
        Battle.PlayerGenerationController = battle.AddComponent<PlayerGenerationController>();
        Battle.PlayerGenerationController.CharacterGeneration = generation;
        // Keeps each text as avatar id, text and type separated by spaces, and drops the third
        // argument. The character must have an avatar, or the handler throws.
        Battle.HpHudShown += (c, text, _, type) => HpHud.Add($"{c.Model.Avatar!.Id} {text} {type}");
    }

    protected HeadlessBackend Backend { get; }

    protected EngineHost Host { get; }

    protected BattleController Battle { get; }

    protected CharacterGenerationController Generation { get; }

    protected List<string> HpHud { get; } = [];

    public new void Dispose()
    {
        TouchController.ClearListeners();
        Host.Dispose();
        base.Dispose();
    }

    protected CharacterController Show(CharacterModel model) => Battle.AddCharacter(model);

    /// <summary>
    /// Returns only the model; pass it to Show to add it to the battle and get its controller.
    /// </summary>
    protected CharacterModel Creature(string avatar, Vector3 position) => Spawn(avatar, position);

    private static TargetController Ring(string name)
    {
        var obj = new SceneObject(name);
        var ring = obj.AddComponent<TargetController>();
        ring.Container = obj.AddComponent<TargetContainer>();
        // The ring starts inactive, so it is not up before a target has been selected.
        obj.SetActive(false);
        return ring;
    }
}
