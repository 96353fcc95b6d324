using System.Numerics;
using Vesk.App.Flow;
using Vesk.Engine.Audio;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Scenes;

namespace Vesk.App.View;

/// <summary>
/// The permanent first scene: a backdrop camera with the listener, the loading screens and dialogs,
/// the sound manager and the application object, with the fields a scene editor would set.
/// </summary>
public static class VeskStartScene
{
    public const string Name = "start";
    public const string AppObjectName = "VeskApp";

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Start Camera", scene) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.05f, 0.04f, 0.04f);
        camera.Transform.Position = new Vector3(0, 2, -6);
        var listener = camera.AddComponent<AudioListener>();

        var view = StartSceneBuilder.Build(scene);
        StartSceneBuilder.BuildAdvertDialog(view);

        var services = new SceneObject("Sound", scene);
        var sound = services.AddComponent<SoundManager>();
        sound.AudioListener = listener;
        sound.AudioSourcePlace = services.Transform;

        var reporter = new SceneObject("Reporter", scene);

        // Fields first, then the wake-up: the engine wakes a component when its object turns active.
        var app = new SceneObject(AppObjectName, scene);
        app.SetActive(false);
        var component = app.AddComponent<VeskApp>();
        component.startScene = view;
        component.soundManager = sound;
        component.reporter = reporter;
        app.SetActive(true);
    }
}
