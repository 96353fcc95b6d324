/*
 * Assembles a playable forest clearing on the shared preview stage: services, light, ground, a
 * battle with its hero, wandering creatures, a follow camera and an on-screen stick. Register ties
 * two scene names to the same Build, which differ only in how many creatures join the hero. Build
 * awaits the services first, because the hunter's avatar comes from the references they load, and
 * then hands the battle controller and the hero from step to step. Once it has finished,
 * PreviewLife steps the characters and StickTicker the stick, frame by frame.
 */
using System.Numerics;
using Vesk.Content;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Location.Lighting;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Controls;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;

namespace Vesk.Previews.GameScenes;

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
    /// Counts the hero as well, so Register asks Build for 19 others.
    /// </summary>
    public const int CrowdSize = 20;

    public static void Register()
    {
        SceneManager.Register(Name, (scene, progress) => Build(scene, progress, 3));
        SceneManager.Register(CrowdName, (scene, progress) => Build(scene, progress, CrowdSize - 1));
    }

    /// <summary>
    /// Passes no hero factory, so Battle falls back to Hunter, and hides the controller from
    /// callers that only wait for the scene.
    /// </summary>
    public static Task Build(Scene scene, IProgress<float> progress, int others) => Build(scene, progress, others, null);

    /// <summary>The clearing with a hero of the caller's (made once the services are bound), or a hunter of its own.</summary>
    public static async Task<BattleController> Build(Scene scene, IProgress<float> progress, int others, Func<CharacterModel>? makeHero)
    {
        await PreviewStage.BindServices();
        progress.Report(0.5f);
        var sun = PreviewStage.Lighting(scene);
        PreviewStage.Clearing(scene, 32, 70, 3);

        // A caller's hero factory runs inside this call, after BindServices has emptied and
        // refilled the injector, so it can rely on the bound services.
        var (battle, heroController) = Battle(scene, makeHero);
        var hero = heroController.Model;
        var battleObject = battle.SceneObject;

        var creatures = new CharacterCollection();
        var life = battleObject.AddComponent<PreviewLife>();
        life.Hero = heroController;
        // The hero is listed too, because PreviewLife steps the actions of listed characters; it
        // recognises him through Hero and leaves the steering to the player.
        life.Characters.Add(heroController);
        string[] kinds = ["wolf", "deer", "deer", "trader"];
        for (var i = 0; i < others; i++)
        {
            // Turning 2.4 radians per creature spreads them round the centre while the radius
            // cycles through 6, 9, 12 and 15. For i = 5 the angle is 12 and the radius 6 + 1 * 3 =
            // 9.
            var angle = i * 2.4f;
            var radius = 6f + (i % 4 * 3);
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            // Up to three others gives wolf, deer, deer; a larger crowd cycles through four kinds,
            // so indices 3, 7, 11 and so on are traders.
            life.Characters.Add(battle.AddCharacter(creatures.CreateAvatar(kinds[i % (others > 3 ? 4 : 3)], at)));
        }

        var rig = PreviewStage.Camera(scene, sun, heroController.CharacterContainer.Transfrom);
        rig.Init(heroController);
        rig.Snap();
        battle.CameraSystemController = rig;
        battle.LocationCamera = rig.LocationCamera;
        // The renderer is fetched through a function, so each call sees the current one, or null
        // if there is none.
        SeeThroughCamera.Create(rig.LocationCamera!, () => heroController.CharacterContainer.MeshRenderer?.SceneObject);
        Stick(scene, hero);
        progress.Report(1);
        return battle;
    }

    /// <summary>The location scene controller with its rings and body generators, and the hero shown in it.</summary>
    internal static (BattleController Battle, Vesk.Play.Characters.CharacterController Hero) Battle(Scene scene, Func<CharacterModel>? makeHero = null)
    {
        var battleObject = new SceneObject("Battle", scene);
        var battle = battleObject.AddComponent<BattleController>();
        battle.IsHome = true;
        battle.LocationRoot = new SceneObject("Location", scene).Transform;
        battle.UseTargetController = Ring(scene, "use ring", Color.FromBytes(240, 220, 150));
        battle.EnemyTargetController = Ring(scene, "enemy ring", Color.FromBytes(220, 80, 60));
        battle.Borders = new LocationBorders(-28, 28, -28, 28, 2);
        var generation = battleObject.AddComponent<CharacterGenerationController>();
        generation.GenerationContainer = HumanoidBodyParts.Container;
        battle.PlayerGenerationController = battleObject.AddComponent<PlayerGenerationController>();
        battle.PlayerGenerationController.CharacterGeneration = generation;
        battle.BindActivityWorld();

        var hero = makeHero?.Invoke() ?? Hunter();
        battle.PlayerCharacter = hero;
        var heroController = battle.AddCharacter(hero);
        // The view and the renderer belong to the controller that AddCharacter returned, so the
        // hero has to be added before the generator is set up.
        battle.PlayerGenerationController.Init(heroController.ModelView!);
        battle.PlayerGenerationController.Add(heroController.CharacterContainer.MeshRenderer!);

        return (battle, heroController);
    }

    private static CharacterModel Hunter()
    {
        // Needs the references bound and loaded by BindServices.
        var avatar = QoInjector.Require<References>().Avatars.Get<AvatarDescription>("player")!;
        var hero = new CharacterModel(avatar.CharacterId);
        hero.Init(avatar, "Hunter", true);
        return hero;
    }

    private static TargetController Ring(Scene scene, string name, Color color) => Vesk.Scenes.Location.LocationSceneParts.Ring(scene, name, color);

    internal static void Stick(Scene scene, CharacterModel hero)
    {
        var canvas = UiObjects.CreateCanvas("HUD", scene, 10);
        canvas.UpdateScale();
        new SceneObject("Touch", scene).AddComponent<TouchController>();
        var stick = Vesk.Scenes.Location.LocationSceneParts.Stick(canvas, () => hero);
        stick.IsAnyPopup = () => false;
        stick.Init();
        stick.SetEnabled(true);
        // The stick's timer advances only through CallUpdate, which this component calls once a
        // frame.
        stick.SceneObject.AddComponent<StickTicker>().Stick = stick;
    }
}
