/*
 * Puts together a playable clearing without the game's normal flow: services, light and ground
 * first, then the battle controller with the hero, then the other creatures, and last the camera
 * and the on-screen stick. The two registered scenes share Build and differ only in how many
 * others join the hero. The order matters, because the battle needs the bound services, and the
 * camera and stick both need the hero. Battle and Stick are internal, so other scenes in the
 * assembly can use them too.
 */
using System.Numerics;
using Vesk.Content;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Controls;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;

namespace Vesk.Scenes.Previews;

/// <summary>
/// The hero at home in a forest clearing, walked with the on-screen stick by mouse, with a wolf and a deer
/// that roam, graze and shy away; the camera rig follows at the location's pitch and distance.
/// </summary>
public static class HomePreviewScene
{
    public const string Name = "home-characters";

    /// <summary>The same clearing with twenty animated characters, for measuring a crowded forest.</summary>
    public const string CrowdName = "forest-characters";

    /// <summary>
    /// Counts the hero, which is why the crowd scene asks Build for one fewer, 19 others.
    /// </summary>
    public const int CrowdSize = 20;

    public static void Register()
    {
        SceneManager.Register(Name, (scene, progress) => Build(scene, progress, 3));
        SceneManager.Register(CrowdName, (scene, progress) => Build(scene, progress, CrowdSize - 1));
    }

    public static async Task Build(Scene scene, IProgress<float> progress, int others)
    {
        // Must finish before Battle, which requires References from the injector.
        await PreviewStage.BindServices();
        progress.Report(0.5f);
        var sun = PreviewStage.Lighting(scene);
        PreviewStage.Clearing(scene, 32, 70, 3);

        var (battle, heroController) = Battle(scene);
        var hero = heroController.Model;
        var battleObject = battle.SceneObject;

        var creatures = new CharacterCollection();
        // Collects the hero and each creature added below, and holds the hero separately as well.
        var life = battleObject.AddComponent<PreviewLife>();
        life.Hero = heroController;
        life.Characters.Add(heroController);
        string[] kinds = ["wolf", "deer", "deer", "trader"];
        for (var i = 0; i < others; i++)
        {
            // Turning 2.4 radians, about 137.5 degrees, at each step keeps neighbours in the list
            // apart, while the radius cycles through 6, 9, 12 and 15. For i = 1 the angle is 2.4
            // and the radius 9, which gives about (6.1, 0, -6.6). The largest radius stays well
            // inside the borders at 28.
            var angle = i * 2.4f;
            var radius = 6f + (i % 4 * 3);
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            // With up to three others only the first three kinds are used, so the small scene has
            // a wolf and two deer. A larger count cycles through all four, and every fourth
            // creature is a trader.
            life.Characters.Add(battle.AddCharacter(creatures.CreateAvatar(kinds[i % (others > 3 ? 4 : 3)], at)));
        }

        var rig = PreviewStage.Camera(scene, sun, heroController.CharacterContainer.Transfrom);
        rig.Init(heroController);
        // Puts the camera at its place behind the hero at once, so the scene does not open with it
        // travelling there.
        rig.Snap();
        battle.CameraSystemController = rig;
        // The battle gets both the rig and its camera only now, because the rig needs the hero
        // that the battle created.
        battle.LocationCamera = rig.LocationCamera;
        Stick(scene, hero);
        progress.Report(1);
    }

    /// <summary>The location scene controller with its rings and body generators, and the hero shown in it.</summary>
    internal static (BattleController Battle, Vesk.Play.Characters.CharacterController Hero) Battle(Scene scene)
    {
        var battleObject = new SceneObject("Battle", scene);
        var battle = battleObject.AddComponent<BattleController>();
        battle.IsHome = true;
        battle.LocationRoot = new SceneObject("Location", scene).Transform;
        battle.UseTargetController = Ring(scene, "use ring", Color.FromBytes(240, 220, 150));
        battle.EnemyTargetController = Ring(scene, "enemy ring", Color.FromBytes(220, 80, 60));
        battle.Borders = new LocationBorders(-28, 28, -28, 28, 2);
        // The body generator has its parts container and is handed to the player's generator
        // before any character is added.
        var generation = battleObject.AddComponent<CharacterGenerationController>();
        generation.GenerationContainer = HumanoidBodyParts.Container;
        battle.PlayerGenerationController = battleObject.AddComponent<PlayerGenerationController>();
        battle.PlayerGenerationController.CharacterGeneration = generation;
        battle.BindActivityWorld();

        var refs = QoInjector.Require<References>();
        // The "player" avatar must exist in the references; nothing here handles its absence.
        var avatar = refs.Avatars.Get<AvatarDescription>("player")!;
        var hero = new CharacterModel(avatar.CharacterId);
        hero.Init(avatar, "Hunter", true);
        battle.PlayerCharacter = hero;
        // AddCharacter comes before the player generator's Init and Add, since these take the
        // model view and mesh renderer from the controller it returns. Both are assumed to be
        // present.
        var heroController = battle.AddCharacter(hero);
        battle.PlayerGenerationController.Init(heroController.ModelView!);
        battle.PlayerGenerationController.Add(heroController.CharacterContainer.MeshRenderer!);

        return (battle, heroController);
    }

    private static TargetController Ring(Scene scene, string name, Color color)
    {
        var obj = new SceneObject(name, scene);
        var disc = new SceneObject("disc", obj.Transform);
        disc.AddComponent<MeshRenderer>().Mesh = Primitives.Cylinder(0.9f, 0.9f, 0.02f, color, 20);
        // The disc is a flat marker 0.02 high, so it is kept from casting a shadow of its own.
        disc.GetComponent<MeshRenderer>()!.CastShadows = false;
        var ring = obj.AddComponent<TargetController>();
        ring.Container = obj.AddComponent<TargetContainer>();
        // Rings start hidden, so none shows until something activates it.
        obj.SetActive(false);
        return ring;
    }

    internal static void Stick(Scene scene, CharacterModel hero)
    {
        SpriteAssets.EnsureLoaded();
        var canvas = UiObjects.CreateCanvas("HUD", scene, 10);
        canvas.UpdateScale();
        new SceneObject("Touch", scene).AddComponent<TouchController>();
        var stickRect = UiObjects.Create("Stick", canvas.RectTransform, new Vector2(260, 260));
        // Both anchors at zero tie the stick to the bottom left corner of the screen.
        stickRect.AnchorMin = Vector2.Zero;
        stickRect.AnchorMax = Vector2.Zero;
        var stickImage = stickRect.SceneObject.AddComponent<Image>();
        stickImage.Sprite = SpriteAssets.Get("VeskUI/ui_circle");
        stickImage.Color = new Color(1, 1, 1, 0.22f);
        var knob = UiObjects.Create("Knob", stickRect, new Vector2(110, 110));
        var knobImage = knob.SceneObject.AddComponent<Image>();
        knobImage.Sprite = SpriteAssets.Get("VeskUI/ui_knob");
        knobImage.Color = new Color(1, 1, 1, 0.85f);
        var container = stickRect.SceneObject.AddComponent<DpadContainer>();
        // The whole stick area is the pad and the knob is its moving child. These references are
        // set before the controller's Init.
        container.DpadObject = stickRect.SceneObject;
        container.DpadTransform = stickRect;
        container.JoystickTransform = knob;
        container.TargetCanvas = canvas;
        var stick = stickRect.SceneObject.AddComponent<DpadController>();
        stick.DpadContainer = container;
        // Passed as functions, so the controller can ask at any time. Here the answers never
        // change: this hero, and no popup open.
        stick.Character = () => hero;
        stick.IsAnyPopup = () => false;
        stick.Init();
        stick.SetEnabled(true);
        // Added last, when the stick is initialised and enabled.
        stickRect.SceneObject.AddComponent<StickTicker>().Stick = stick;
    }
}
