using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View.Pooling;
using Vesk.Building;
using Vesk.Building.Builder;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Death;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Popup;
using Vesk.Engine.Animation;
using Vesk.Engine.Audio;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Location.Lighting;
using Vesk.Location.Minimap;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Cameras;
using Vesk.Play.Activities;
using Vesk.Play.Controls;
using Vesk.Play.Hud;
using Vesk.Play.Stage;
using Vesk.Play.Templates;
using Vesk.Scenes.Building;
using Vesk.World.Locations;
using Vesk.Building.Model;

namespace Vesk.Scenes.Location;

/// <summary>
/// Builds the location scene ("battle") in code: the location's root and world builder, the sun and the
/// camera rig with its shadows, mirror and see-through, the minimap camera, the target rings, the HUD canvas with the
/// stick and the death dialog, and the scene controller with every reference a scene editor would set.
/// The world itself is built by the controller when the scene is shown.
/// </summary>
public static class LocationSceneBuilder
{
    public const string Name = "battle";
    public const string ControllerName = "LocationSceneController";
    public const int HudOrder = 10;
    public const int DialogOrder = 12;
    public const string SpawnPointType = "spawn_point";
    public const string AmbientDay = "ambient_day";
    public const string AmbientNight = "ambient_night";

    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>Builds the scene; the extensions are given its battle controller before the scene wakes.</summary>
    public static void Build(Scene scene, ISceneExtensions? extensions)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (EventSystem.Current == null)
        {
            new SceneObject("EventSystem", scene).AddComponent<EventSystem>();
        }

        CharacterTemplates.Register();
        RegisterSounds();
        var holder = new SceneObject(ControllerName, scene);
        holder.SetActive(false);
        var battle = holder.AddComponent<BattleController>();

        var root = new SceneObject("Location", scene);
        root.AddComponent<NavigationSurface>();
        var world = new SceneObject("LocationController", scene).AddComponent<LocationController>();
        world.LocationContainer = new LocationContainer(root);
        world.SpotBanner = static text => SpotBannerPresenter.Shared.Show(text);
        battle.LocationController = world;
        battle.LocationRoot = root.Transform;

        var (rig, camera) = BuildCamera(scene, battle);
        battle.CameraSystemController = rig;
        battle.LocationCamera = camera;
        battle.AudioListener = camera.AddComponent<AudioListener>();
        battle.AudioListener.Enabled = false;
        battle.UseTargetController = LocationSceneParts.Ring(scene, "UseTarget", LocationSceneParts.UseRingColor);
        battle.EnemyTargetController = LocationSceneParts.Ring(scene, "EnemyTarget", LocationSceneParts.EnemyRingColor);

        var generation = holder.AddComponent<CharacterGenerationController>();
        generation.GenerationContainer = HumanoidBodyParts.Container;
        battle.PlayerGenerationController = holder.AddComponent<PlayerGenerationController>();
        battle.PlayerGenerationController.CharacterGeneration = generation;
        var lepers = holder.AddComponent<CharacterGenerationController>();
        lepers.GenerationContainer = HumanoidBodyParts.Container;
        battle.LeperGenerationController = lepers;
        battle.Pool = CacheItem.CreateCacheItem(holder.Transform, "Pool");

        battle.SpawnPoints = SpawnPoints;
        battle.DeathPopupFactory = () => new DeathPopupPresenter();
        battle.ActivityControllerFactory = static b => new ActivityController(b);
        LootChestProgressBars.Register();
        battle.Pool.AddToPool(LootChestProgressBars.Key, LootChestProgressBars.TemplatePath, 3);

        // What the characters hold in their hands, and the bursts of blown-up walls.
        foreach (var key in EquipmentModels.Keys)
        {
            battle.Pool.AddToPool(key, EquipmentModels.PathPrefix + key, 2);
        }

        ExplosionEffects.Register();
        ExplosionEffects.AddPools(battle.Pool);
        CheckPools(battle.Pool);
        battle.BattleUiController = BuildHud(scene, camera);
        BuildBuilder(scene, battle, camera);
        BuildDialogs(scene, battle);
        LocationFogPlacement.Create(scene, battle);
        extensions?.LocationSceneBuilt(battle);
        holder.SetActive(true);
    }

    /// <summary>
    /// What the scene's controllers take, checked now: the progress bars, the models in hand, the wall
    /// bursts and the HUD's items from the pools, and every character body the content names.
    /// </summary>
    public static void CheckPools(CacheItem pool)
    {
        ScenePoolCheck.RequirePools(Name, pool, [LootChestProgressBars.Key, .. EquipmentModels.Keys, .. Enumerable.Range(1, ExplosionEffects.Tiers).Select(ExplosionEffects.Key)]);
        HudPools.RegisterTemplates();
        ScenePoolCheck.RequireTemplates(Name, [HudPools.HpHudPath, HudPools.SpeechHudPath, HudPools.NotifyHudPath, HudPools.UiHudPath, .. CharacterTemplates.Paths]);
        if (QoInjector.Inject<Content.References>(false) is { } refs)
        {
            ScenePoolCheck.RequireTemplates(Name, refs.Avatars.Values.OfType<Models.Characters.AvatarDescription>().SelectMany(a => a.View.PrefabsLocation.Append(a.View.Prefab)));
        }
    }

    /// <summary>The locations' day and night ambience, synthesised like the map's.</summary>
    public static void RegisterSounds()
    {
        if (!AudioClips.Exists(AmbientDay))
        {
            AudioClips.Register(AmbientDay, Map.MapSoundRecipes.Day);
        }

        if (!AudioClips.Exists(AmbientNight))
        {
            AudioClips.Register(AmbientNight, Map.MapSoundRecipes.Night);
        }
    }

    /// <summary>The building-grid cells of the home's spawn-point furniture.</summary>
    public static IReadOnlyList<BuilderCellCoords> SpawnPoints(ILocationModel location) =>
        location.BuilderModel is IBuilderModel builder
            ? builder.Furnitures.Where(f => f.Description.Type == SpawnPointType).Select(f => new BuilderCellCoords(f.X, f.Y)).ToList()
            : [];

    /// <summary>Who shows through what hides him: the player's body, while he is in the location.</summary>
    public static Func<SceneObject?> SeeThroughTarget(BattleController battle) =>
        () => battle.PlayerObject?.CharacterContainer?.MeshRenderer?.SceneObject;

    private static (CameraSystemController Rig, Camera Camera) BuildCamera(Scene scene, BattleController battle)
    {
        var sunObject = new SceneObject("Sun", scene);
        var sunLight = sunObject.AddComponent<Light>();
        var self = new SceneObject("Self Light", scene).AddComponent<Light>();
        self.Type = LightType.Point;
        self.Range = 14f;
        self.Intensity = 1.6f;

        var rigObject = new SceneObject("CameraRig", scene);
        var cameraObject = new SceneObject("Main Camera", rigObject.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 27f;
        camera.NearClip = 0.5f;
        camera.FarClip = 110f;
        camera.Depth = 1;
        camera.CullingMask = ~(1 << Layers.MiniMapObjects);
        var shadow = cameraObject.AddComponent<MobileShadow>();
        shadow.SunLight = sunLight;
        battle.ReflectionController = cameraObject.AddComponent<ReflectionController>();

        // The player shows through the trees and walls that hide him, as a flat silhouette drawn after the view.
        SeeThroughCamera.Create(camera, SeeThroughTarget(battle));

        var sunSystem = new SceneObject("SunSystem", scene).AddComponent<SunSystem>();
        sunSystem.SunLight = sunLight;
        sunSystem.SelfLight = self;
        sunSystem.Camera = camera;
        sunSystem.Shadow = shadow;
        var light = sunSystem.AddComponent<SunLightSystem>();
        light.SunSystem = sunSystem;
        battle.SunLightController = light;

        var rig = rigObject.AddComponent<CameraSystemController>();
        rig.RigTransform = rigObject.Transform;
        rig.CameraTransform = cameraObject.Transform;
        rig.LocationCamera = camera;
        rig.SunLightSystem = new SunCameraLighting(sunSystem);
        rig.FramingLead = CameraSystemController.HudFramingLead;

        // Dying pulls the camera in and down towards the body.
        rig.DeathZoom = AnimationCurve.Linear(0, 0, 1, -14);
        return (rig, camera);
    }

    private static BattleUiController BuildHud(Scene scene, Camera camera)
    {
        var hudObject = new SceneObject("BattleUi", scene);
        var container = hudObject.AddComponent<BattleUiContainer>();
        var ui = hudObject.AddComponent<BattleUiController>();
        ui.Container = container;
        container.MainCamera = camera;

        var canvas = UiObjects.CreateCanvas("HudCanvas", scene, HudOrder);
        canvas.UpdateScale();
        container.MainCanvas = canvas;
        container.HudCanvas = canvas;
        new SceneObject("Touch", scene).AddComponent<TouchController>();
        container.DpadController = LocationSceneParts.Stick(canvas);
        container.MiniMapRenderer = MiniMapRenderer.CreateStand(scene);
        container.InventoryUiController = new HudInventoryPart();

        // The vignettes lie under everything and stay while the play HUD is hidden; the feedback widgets
        // and the main HUD start together as the status bar part, the buttons and panels inside its root.
        var vignettes = HudKit.Cover(canvas.RectTransform, "VignetteLayer");
        var hud = LocationHud.Build(canvas);
        hud.MainUi.Controls = new MainHudControls();
        // The game's dialog stack, taken as the scene is built (the injector holds none of its own).
        if (Vesk.Dialogs.DialogServices.Popup is { } popup)
        {
            hud.MainUi.OpenJournal = () => _ = popup.ShowInventory(InventoryTab.Journal);
        }
        container.FollowStats = hud;
        container.MainUiRoot = hud.MainUi.Container.RootGo;
        container.MiniMapRenderer.RadarRender = MinimapHud.Build(UiObjects.RectOf(hud.MainUi.Container.RootGo));
        container.TooltipController = hud.Tooltip;
        var buttons = HudLayout.Build(UiObjects.RectOf(hud.MainUi.Container.RootGo), vignettes);
        AddSeeThroughPieces(hud.SeeThrough, buttons, hud.MainUi.Container.JournalButton, container.MiniMapRenderer.RadarRender);
        container.DamageVignetController = buttons.DamageVignette;
        container.AutoUseButton = buttons.AutoUse;
        container.Parts.Add(new HudButtonsPart(buttons));
        return ui;
    }

    /// <summary>
    /// The HUD's solid pieces a creature near the player can hide behind: the bottom row, the minimap and
    /// the buttons along the top right. The round action buttons and the quick slot fade on their own already.
    /// </summary>
    private static void AddSeeThroughPieces(HudSeeThrough seeThrough, HudButtonsController buttons, Engine.Ui.Controls.Button journal, Engine.Ui.RawImage minimap)
    {
        foreach (var piece in new Component[] { buttons.InventoryButton, buttons.CraftButton, buttons.BuilderButton, buttons.AutoUse, buttons.StoreButton, buttons.Currency, buttons.Settings, journal })
        {
            seeThrough.Add(UiObjects.RectOf(piece.SceneObject));
        }

        seeThrough.Add(UiObjects.RectOf(minimap.SceneObject.Transform.Parent!.SceneObject));
    }

    /// <summary>The base builder with its build-mode panel and context buttons on the HUD canvas.</summary>
    private static void BuildBuilder(Scene scene, BattleController battle, Camera camera)
    {
        var builder = new SceneObject("BuilderController", scene).AddComponent<BuilderController>();
        builder.PlayerEntity = () => battle.PlayerCharacter!;
        battle.BuilderController = builder;
        battle.FoundationAt = point => builder.ContainsFoundationAtPoint(point.X, point.Z);
        battle.RoofAt = builder.IsPointInsideHome;
        var ui = battle.BattleUiController!;
        builder.Minimap = ui.Container.MiniMapRenderer;
        if (ui.Container.FollowStats is LocationHud hud)
        {
            hud.RavenCage = () => new BuilderRavenCage(builder);
        }

        var (panel, buttons) = BuilderHud.Create(ui.Container.MainCanvas!, camera, battle, builder, () => battle.PlayerCharacter?.Inventories);
        var part = new BuildModePanelPart(panel, buttons);
        ui.Container.BuilderUiController = part;
    }

    private static void BuildDialogs(Scene scene, BattleController battle)
    {
        var canvas = UiObjects.CreateCanvas("DialogCanvas", scene, DialogOrder);
        canvas.UpdateScale();
        var death = DeathPopupBuilder.Build(canvas.RectTransform);
        battle.SceneDialogs.Add(death);
    }
}
