/*
 * Stages a hero, a wolf and a trader in the clearing and plays a fixed script of HUD events over
 * them. Build binds the services, sets up the battle and its characters, then the camera, and last
 * the HUD, which needs both the battle and the camera. The nested Director receives the finished
 * objects and fires its events by counting frames. The same Player feeds the health and experience
 * bars and is changed by the Director, so the script shows up in the HUD through the models.
 */
using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.Content;
using Vesk.Engine.Assets;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Characters;
using Vesk.Play.Hud;
using Vesk.Play.Stage;

namespace Vesk.Previews.GameScenes;

/// <summary>
/// The hero in a clearing facing a wolf, with the location HUD's feedback at work: the health, enemy and
/// experience bars, floating numbers, follow notices, a speech bubble and the lore-spot banner.
/// </summary>
public static class HudFeedbackPreviewScene
{
    public const string Name = "hud-feedback";

    public static void Register() => SceneManager.Register(Name, Build);

    public static async Task Build(Scene scene, IProgress<float> progress)
    {
        await PreviewStage.BindServices();
        // Has to follow BindServices, which clears the injector and would drop this binding.
        QoInjector.Bind(new VeskCacheProvider());
        progress.Report(0.5f);
        var sun = PreviewStage.Lighting(scene);
        PreviewStage.Clearing(scene, 32, 70, 3);

        var battleObject = new SceneObject("Battle", scene);
        var battle = battleObject.AddComponent<BattleController>();
        battle.LocationRoot = new SceneObject("Location", scene).Transform;
        battle.UseTargetController = Marker(scene, "use marker");
        battle.EnemyTargetController = Marker(scene, "enemy marker");
        var generation = battleObject.AddComponent<CharacterGenerationController>();
        generation.GenerationContainer = HumanoidBodyParts.Container;
        battle.PlayerGenerationController = battleObject.AddComponent<PlayerGenerationController>();
        battle.PlayerGenerationController.CharacterGeneration = generation;
        battle.BindActivityWorld();

        var player = new Player("0");
        // The attached dictionary is empty, so no saved values come in; Character is read only
        // after Create has run.
        player.AttachData("player", new Dictionary<string, object?>());
        player.Create();
        player.SetPlayerName("Ardan");
        var refs = QoInjector.Require<References>();
        var hero = player.Character;
        // Initialises the hero only if Create left it without an avatar; otherwise the avatar it
        // already has is kept.
        if (hero.Avatar == null)
        {
            hero.Init(refs.Avatars.Get<AvatarDescription>("player")!, "Ardan", true);
        }

        battle.PlayerCharacter = hero;
        var heroController = battle.AddCharacter(hero);
        battle.PlayerGenerationController.Init(heroController.ModelView!);
        battle.PlayerGenerationController.Add(heroController.CharacterContainer.MeshRenderer!);
        // No PreviewLife is added in this scene, so nothing here sends the wolf or the trader
        // roaming. The wolf stands about 3.7 units from the centre, the square root of 1.8² +
        // 3.2².
        var wolf = battle.AddCharacter(new CharacterCollection().CreateAvatar("wolf", new Vector3(1.8f, 0, 3.2f)));
        var trader = battle.AddCharacter(new CharacterCollection().CreateAvatar("trader", new Vector3(-3.5f, 0, 4.5f)));

        var rig = PreviewStage.Camera(scene, sun, heroController.CharacterContainer.Transfrom);
        rig.Init(heroController);
        rig.Snap();
        battle.CameraSystemController = rig;
        battle.LocationCamera = rig.LocationCamera;

        SpriteAssets.EnsureLoaded();
        var canvas = UiObjects.CreateCanvas("HUD", scene, 10);
        canvas.UpdateScale();
        var hud = LocationHud.Build(canvas);
        // Both bars get the player before Init, and it is the same object the Director later gives
        // experience to.
        hud.MainUi.Container.HealthController.PlayerRoot = player;
        hud.MainUi.Container.ExperienceController.PlayerRoot = player;
        hud.Init(battle, rig.LocationCamera!);
        var director = battleObject.AddComponent<Director>();
        // The Director's properties start as null and are first used on its tenth Update, so all
        // of them must be set here.
        director.Hud = hud;
        director.Battle = battle;
        director.Player = player;
        director.Wolf = wolf;
        director.Trader = trader;
        director.Hero = heroController;
        progress.Report(1);
    }

    /// <summary>
    /// Puts the controller and its container on one object and returns it switched off, so no
    /// marker shows until something activates it.
    /// </summary>
    private static Play.Targeting.TargetController Marker(Scene scene, string name)
    {
        var obj = new SceneObject(name, scene);
        var marker = obj.AddComponent<Play.Targeting.TargetController>();
        marker.Container = obj.AddComponent<Play.Targeting.TargetContainer>();
        obj.SetActive(false);
        return marker;
    }

    /// <summary>Plays the moments the preview shows, timed so they are all on screen together a few seconds in.</summary>
    private sealed class Director : Component
    {
        /// <summary>
        /// Counts calls of Update, not seconds: the script runs faster at a higher frame rate. At
        /// 60 frames a second the last step, 78, comes after 1.3 seconds.
        /// </summary>
        private int _frame;

        public LocationHud Hud { get; set; } = null!;

        public BattleController Battle { get; set; } = null!;

        public Player Player { get; set; } = null!;

        public CharacterController Hero { get; set; } = null!;

        public CharacterController Wolf { get; set; } = null!;

        public CharacterController Trader { get; set; } = null!;

        protected override void Update()
        {
            _frame++;
            // The counter is raised before the switch, so the first call sees 1 and each step
            // fires once as its number goes by; frames without a case do nothing.
            switch (_frame)
            {
                case 10:
                    Hero.SetTarget(Wolf);
                    Battle.ShowSpeech(Trader.CharacterContainer.NeckTransform, NotifyHudType.Neutral, NotifyHudPriority.Normal, "ui.trader.speech.nothing", 30);
                    break;
                case 20:
                    // The banner gets a text key, while the follow notice below needs finished
                    // text and so goes through PreviewStage.Text first.
                    Play.Hud.SpotBannerPresenter.Shared.Show("spot.shrine.01.text");
                    Hud.FollowNotify(PreviewStage.Text("ui.notify.inventory_full"), NotifyHudType.Bad, true);
                    break;
                case 40:
                    Hud.FollowNotify("+2 wood", NotifyHudType.Good, false);
                    // Adds to the current amount, so the bar moves on from wherever the player's
                    // experience stands.
                    Player.XpResource.Amount += 40;
                    break;
                // The three hits come four frames apart, so that their effects overlap. The wolf
                // loses 17 + 9 = 26 in all and the hero 12.
                case 70:
                    Hit(Wolf, 17);
                    break;
                case 74:
                    Hit(Hero, 12);
                    break;
                case 78:
                    Hit(Wolf, 9);
                    break;
            }
        }

        /// <summary>
        /// Lowers the health stat directly, without an attack action, so whatever the HUD shows
        /// comes from the change in the stat. The character must have a "health" stat.
        /// </summary>
        private static void Hit(CharacterController character, double amount)
        {
            var health = character.Model.Stats["health"]!;
            health.Amount -= amount;
        }
    }
}
