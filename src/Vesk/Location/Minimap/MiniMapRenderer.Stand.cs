using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Minimap;

public sealed partial class MiniMapRenderer
{
    /// <summary>The minimap's stand and its top-down camera, drawing every tenth frame; seeing only the minimap layer; not yet set up for a location.</summary>
    public static MiniMapRenderer CreateStand(Scene scene)
    {
        var stand = new SceneObject("MiniMap Stand", scene);
        var miniCameraObject = new SceneObject("MiniMap Camera", stand.Transform);
        miniCameraObject.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        miniCameraObject.Transform.Rotation = EulerMath.FromEuler(90f, 45f, 0f);
        var miniCamera = miniCameraObject.AddComponent<Camera>();
        miniCamera.FarClip = 80f;
        miniCamera.Depth = -50;
        // Only the exit ring and the icons: the world itself stays off the radar.
        miniCamera.CullingMask = 1 << Layers.MiniMapObjects;
        miniCamera.BackgroundColor = new Color(0.11f, 0.13f, 0.1f);
        miniCameraObject.AddComponent<CameraCadence>().Interval = 10;
        var minimap = stand.AddComponent<MiniMapRenderer>();
        minimap.Camera = miniCamera;
        minimap.CameraStand = stand.Transform;
        return minimap;
    }
}
