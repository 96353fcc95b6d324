/*
 * Sets up a location's sun, point light, camera, reflections and minimap, then circles the camera
 * slowly round a fixed focus. Build is the entry point: it creates the objects in order of need,
 * with the sun and camera before the sun system that refers to them, and returns the rig sitting
 * on the camera object. From then on LateUpdate places the camera from Focus, Pitch and Distance.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Lighting;
using Vesk.Location.Minimap;
using Vesk.World.Locations;

namespace Vesk.Previews.LocationScenes;

/// <summary>The lights, main camera with shadows and mirror, and the minimap camera of a location scene.</summary>
public sealed class LocationPreviewRig : Component
{
    public Transform Focus { get; private set; } = null!;

    /// <summary>
    /// Can be changed while running and moves the camera on the next LateUpdate, but the sun system
    /// gets its distance factor only once, in Build.
    /// </summary>
    public float Distance { get; set; } = 20f;

    public float Pitch { get; set; } = 42f;

    public Camera MainCamera { get; private set; } = null!;

    public static LocationPreviewRig Build(Scene scene, LocationController controller, LocationDescription description, int quality, float hour)
    {
        var sunObject = new SceneObject("Sun", scene);
        var sun = sunObject.AddComponent<Light>();
        sun.Intensity = 1f;
        var self = new SceneObject("Self Light", scene).AddComponent<Light>();
        self.Type = LightType.Point;
        self.Range = 14f;
        self.Intensity = 1.6f;

        var focus = new SceneObject("Focus", scene);
        var entrance = controller.GetSpawnSlot().Position;
        // Places the focus 30 percent of the way from the origin to the spawn slot: a slot at (10,
        // 0, 20) gives (3, 0, 6).
        focus.Transform.Position = entrance * 0.3f;

        var cameraObject = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClip = 0.3f;
        camera.FarClip = 110f;
        // Draws all layers except the minimap's own objects.
        camera.CullingMask = ~(1 << Layers.MiniMapObjects);
        var shadow = cameraObject.AddComponent<MobileShadow>();
        shadow.SunLight = sun;
        cameraObject.AddComponent<ReflectionController>().Init(controller, () => quality);
        var rig = cameraObject.AddComponent<LocationPreviewRig>();
        rig.Focus = focus.Transform;
        rig.MainCamera = camera;

        var sunSystem = new SceneObject("Sun System", scene).AddComponent<SunSystem>();
        sunSystem.SunLight = sun;
        sunSystem.SelfLight = self;
        sunSystem.Camera = camera;
        sunSystem.Shadow = shadow;
        var lightSystem = sunSystem.AddComponent<SunLightSystem>();
        lightSystem.SunSystem = sunSystem;
        lightSystem.Init(() => hour, () => description);
        lightSystem.ApplyQuality(quality, false);
        // With the default distance the factor is 20 / 25 = 0.8.
        sunSystem.SetCameraDistanceFactor(rig.Distance / 25f);
        sunSystem.RenderIfDirty();

        var minimap = MiniMapRenderer.CreateStand(scene);
        minimap.Init(description, controller.LocationContainer.LocationTransform, focus.Transform);
        self.Transform.Position = focus.Transform.Position + new Vector3(0f, 1.5f, 0.5f);
        return rig;
    }

    protected override void LateUpdate()
    {
        // Focus is null until Build has assigned it, so a rig added in another way stays where it
        // is.
        if (Focus == null)
        {
            return;
        }

        // At 0.06 radians a second a full circle takes about 105 seconds.
        var yaw = (float)(Time.TimeSinceStartup * 0.06) + 0.8f;
        var pitch = Pitch * MathF.PI / 180f;
        // Turns the angles into a point on a sphere round the target. At pitch 42 and distance 20
        // the camera is about 13.4 above it and 14.9 away on the level.
        var offset = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch)) * Distance;
        var at = Focus.Position + new Vector3(0f, 1f, 0f);
        Transform.Position = at + offset;
        Transform.LookAt(at);
    }
}
