using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Minimap;

public sealed partial class MiniMapRenderer
{
    /// <summary>The minimap's stand and its top-down camera, drawing every tenth frame; not yet set up for a location.</summary>
    public static MiniMapRenderer CreateStand(Scene scene)
    {
        var stand = new SceneObject("MiniMap Stand", scene);
        var miniCameraObject = new SceneObject("MiniMap Camera", stand.Transform);
        miniCameraObject.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        miniCameraObject.Transform.Rotation = EulerMath.FromEuler(90f, 45f, 0f);
        var miniCamera = miniCameraObject.AddComponent<Camera>();
        miniCamera.FarClip = 80f;
        miniCamera.Depth = -50;
        miniCameraObject.AddComponent<CameraCadence>().Interval = 10;
        var minimap = stand.AddComponent<MiniMapRenderer>();
        minimap.Camera = miniCamera;
        minimap.CameraStand = stand.Transform;
        return minimap;
    }
}
