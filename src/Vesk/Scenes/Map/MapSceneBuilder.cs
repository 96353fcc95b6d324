/*
 * Assembles the world map scene and hands the finished references to MapSceneController. Build
 * picks a map description, generates one height field from it, then makes the camera, light,
 * ground, points, road and figure, where later steps take what earlier ones returned. The
 * interface is then built on a canvas of its own. The controller's object stays inactive until its
 * fields are filled and the extensions have seen it, and is switched on as the last step.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>
/// Builds the world map scene in code: the island from the map's points, the sea, the points' models,
/// the road, the player's marker, the camera rig and the map's interface, with every field set as a
/// scene editor would.
/// </summary>
public static partial class MapSceneBuilder
{
    public const string Name = "map";
    public const string ControllerName = "MapSceneController";
    public const int CanvasOrder = 10;
    /// <summary>
    /// With 80 up and 62 back, the camera sits about 101 units from the rig and looks down at about
    /// 52 degrees.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0, 80, -62);

    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>Builds the scene; the extensions are given its controller before the scene wakes.</summary>
    public static void Build(Scene scene, ISceneExtensions? extensions)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Null when no app core is bound or when it holds no map; the next line then makes a
        // description, so the steps below still have one to build from.
        var map = QoInjector.IsBound<VeskAppCore>() ? QoInjector.Require<VeskAppCore>().Map?.Description : null;
        map ??= new MapDescription("0", null);
        // An event system that is already current is reused, so a second one is not added.
        if (EventSystem.Current == null)
        {
            new SceneObject("EventSystem", scene).AddComponent<EventSystem>();
        }

        var field = MapGroundGenerator.Generate(map);
        var (rig, camera) = BuildCamera(scene, map);
        var sun = BuildLight(scene, camera);
        var collider = BuildGround(scene, field);
        var points = BuildPoints(scene, map, field, camera);
        var road = BuildRoad(scene, collider);
        var player = BuildPlayerFigure(scene);
        // The rig is completed only here because the collider it needs comes from BuildGround,
        // while the ground, points and interface are built after the camera.
        rig.Camera = camera;
        rig.Collider = collider;

        var canvas = UiObjects.CreateCanvas("MapCanvas", scene, CanvasOrder);
        canvas.UpdateScale();
        var hud = new MapHud(canvas, camera, rig);
        var holder = new SceneObject(ControllerName, scene);
        // Switched off before the controller is added, so that it does not wake while its
        // properties are still null. A new property must be set before the SetActive(true) at the
        // end.
        holder.SetActive(false);
        var controller = holder.AddComponent<MapSceneController>();
        controller.MapCamera = camera;
        controller.MapCameraDrag = rig;
        controller.MapCanvas = canvas;
        controller.RoadController = road;
        controller.Points = points;
        // The controller gets the scene object, not the component, because its Init has to
        // activate the object.
        controller.GroundCollider = collider.SceneObject;
        controller.MapPointers = BuildPointersPool(hud, map);
        controller.PlayerView = BuildPlayerView(hud, player);
        controller.SpeedUpButton = BuildSpeedUp(hud);
        controller.BottomPanelView = BuildBottomPanel(hud);
        controller.EnergyController = BuildEnergy(hud);
        controller.ConnectionIcon = BuildConnectionIcon(hud);
        controller.SettingsButton = BuildSettingsButton(hud);
        controller.StoreButton = BuildStoreButton(hud);
        (controller.CraftButton, controller.Currency) = BuildCraftAndCurrency(hud);
        controller.SceneView = BuildDialogs(hud);
        _ = sun;
        extensions?.MapSceneBuilt(controller);
        holder.SetActive(true);
    }

    private static (CameraDrag Rig, Camera Camera) BuildCamera(Scene scene, MapDescription map)
    {
        var rigObject = new SceneObject("MapCameraRig", scene);
        var drag = rigObject.AddComponent<CameraDrag>();
        // The area is flat, so its Y is the world's Z: a minimum of (-50, -30) and a maximum of
        // (50, 30) give ClampX (-50, 50) and ClampZ (-30, 30).
        var (min, max) = MapGroundGenerator.PanArea(map);
        drag.ClampX = new Vector2(min.X, max.X);
        drag.ClampZ = new Vector2(min.Y, max.Y);

        // As a child of the rig, the camera keeps its offset and angle while the rig is moved over
        // the map.
        var cameraObject = new SceneObject("MapCamera", rigObject.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = CameraOffset;
        // Aims at the world's origin, where the rig still stands. Moving the rig before this line
        // would change the camera's tilt.
        cameraObject.Transform.LookAt(Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClip = 5f;
        // Lies 20 beyond the fog's end at 300, so distant ground is lost in fog before the far
        // plane cuts it off.
        camera.FarClip = 320f;
        camera.Depth = 1;
        // Equals the sky gradient's key at 0.5, so the two should be changed together.
        camera.BackgroundColor = new Color(0.13f, 0.31f, 0.45f);
        return (drag, camera);
    }

    private static MapLightView BuildLight(Scene scene, Camera camera)
    {
        var sunObject = new SceneObject("MapSun", scene);
        sunObject.Transform.EulerAngles = new Vector3(52, -35, 0);
        var sun = sunObject.AddComponent<Light>();
        RenderSettings.Fog = true;
        // The range 120 to 300 is repeated in the view's FogDistance below; keep the two in step.
        RenderSettings.FogStart = 120f;
        RenderSettings.FogEnd = 300f;

        var view = sunObject.AddComponent<MapLightView>();
        view.Light = sun;
        view.SkyCamera = camera;
        view.FogDistance = new Vector2(120, 300);
        // In all three gradients the keys rise from 0 to 1 and the first and last colours are the
        // same, so the cycle closes without a jump. When one end is changed, the other must
        // follow.
        view.LightColor = new MapGradient(
            (0f, new Color(0.25f, 0.3f, 0.5f)),
            (0.2f, new Color(0.3f, 0.34f, 0.55f)),
            (0.27f, new Color(1f, 0.7f, 0.5f)),
            (0.35f, new Color(1f, 0.94f, 0.84f)),
            (0.5f, new Color(1f, 0.98f, 0.92f)),
            (0.72f, new Color(1f, 0.9f, 0.75f)),
            (0.8f, new Color(1f, 0.6f, 0.4f)),
            (0.88f, new Color(0.32f, 0.34f, 0.56f)),
            (1f, new Color(0.25f, 0.3f, 0.5f)));
        view.AmbientColor = new MapGradient(
            (0f, new Color(0.16f, 0.2f, 0.34f)),
            (0.22f, new Color(0.2f, 0.22f, 0.36f)),
            (0.3f, new Color(0.45f, 0.42f, 0.44f)),
            (0.5f, new Color(0.52f, 0.55f, 0.6f)),
            (0.75f, new Color(0.5f, 0.44f, 0.42f)),
            (0.86f, new Color(0.2f, 0.22f, 0.36f)),
            (1f, new Color(0.16f, 0.2f, 0.34f)));
        // Past the island the camera sees open sea: its clear colour is the deep water under the day's light.
        view.SkyColor = new MapGradient(
            (0f, new Color(0.04f, 0.09f, 0.16f)),
            (0.22f, new Color(0.05f, 0.11f, 0.2f)),
            (0.3f, new Color(0.2f, 0.3f, 0.4f)),
            (0.5f, new Color(0.13f, 0.31f, 0.45f)),
            (0.75f, new Color(0.2f, 0.28f, 0.38f)),
            (0.86f, new Color(0.05f, 0.11f, 0.2f)),
            (1f, new Color(0.04f, 0.09f, 0.16f)));
        return view;
    }
}
