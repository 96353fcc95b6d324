using Vesk.App.Flow.Scenes;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Tests.App.Flow;

/// <summary>A bare scene for the scene-switching tests: a camera and the controller on the object the scene view names.</summary>
public static class PlainGameScene
{
    /// <summary>Registers a bare scene under each view's engine scene name that has no builder.</summary>
    public static void RegisterMissing(IEnumerable<GameSceneView> views)
    {
        foreach (var view in views)
        {
            if (!SceneManager.IsRegistered(view.Name))
            {
                var captured = view;
                SceneManager.Register(view.Name, scene => Build(scene, captured));
            }
        }
    }

    public static void Build(Scene scene, GameSceneView view)
    {
        var camera = new SceneObject(view.Id + " Camera", scene) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().Depth = 1;
        var holder = new SceneObject(view.ControllerName, scene);
        holder.AddComponent<PlainSceneController>().SceneId = view.Id;
    }
}
