using System.Numerics;
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.App.View;

/// <summary>
/// A playing scene that has no scene of its own yet: a lit ground in the scene's own colour and a
/// title naming the scene, with its controller on the object the scene view names.
/// </summary>
public static class PlainGameScene
{
    private static readonly HashSet<string> _registered = new(StringComparer.Ordinal);

    /// <summary>Registers a plain scene under each view's engine scene name that has no builder yet.</summary>
    public static void RegisterMissing(IEnumerable<GameSceneView> views)
    {
        foreach (var view in views)
        {
            if (!SceneManager.IsRegistered(view.Name))
            {
                var captured = view;
                SceneManager.Register(view.Name, scene => Build(scene, captured));
                _registered.Add(view.Name);
            }
        }
    }

    /// <summary>Whether the scene of this name is the plain stand-in, which a real builder may replace.</summary>
    public static bool IsStandIn(string name) => _registered.Contains(name);

    /// <summary>Registers a real builder where none or only the plain stand-in is registered.</summary>
    public static void RegisterOver(string name, Action<Scene> build)
    {
        if (!SceneManager.IsRegistered(name) || IsStandIn(name))
        {
            SceneManager.Register(name, build);
            _registered.Remove(name);
        }
    }

    public static void Build(Scene scene, GameSceneView view)
    {
        var tint = TintOf(view.Id);
        var camera = new SceneObject(view.Id + " Camera", scene) { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.BackgroundColor = tint;
        lens.Depth = 1;
        camera.Transform.Position = new Vector3(0, 6, -10);
        camera.Transform.LookAt(Vector3.Zero);

        var sun = new SceneObject(view.Id + " Sun", scene);
        sun.AddComponent<Light>().Color = new Color(1f, 0.97f, 0.9f);
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);

        var ground = new SceneObject(view.Id + " Ground", scene);
        ground.AddComponent<MeshRenderer>().Mesh = Primitives.Plane(24, 24, new Color(tint.R * 0.6f, tint.G * 0.6f, tint.B * 0.6f));

        var holder = new SceneObject(view.ControllerName, scene);
        var title = holder.AddComponent<ScreenText>();
        title.Anchor = TextAnchor.TopLeft;
        title.Offset = new Vector2(24, 20);
        title.FontSize = 40;
        holder.AddComponent<PlainSceneController>().SceneId = view.Id;
    }

    private static Color TintOf(string id) => id switch
    {
        VeskSceneController.MapScene => new Color(0.55f, 0.5f, 0.36f),
        _ => new Color(0.4f, 0.45f, 0.55f),
    };
}
