using Vesk.App.View;
using System.Numerics;
using Vesk.App.Flow;
using Vesk.Engine.Audio;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Scenes;
using Vesk.App;
using Vesk.App.View.Sounds;
using Vesk.App.View.Loading;

namespace Vesk.Scenes;

/// <summary>
/// The permanent first scene: a backdrop camera, the interface of loading screens and dialogs, and the application
/// object, with the fields a scene editor would set.
/// </summary>
public static class VeskStartScene
{
    public const string Name = "start";
    public const string AppObjectName = "VeskApp";

    public static void Build(Scene scene)
    {
        RegisterPlayingScenes();
        var camera = new SceneObject("Start Camera", scene) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.08f, 0.09f, 0.12f);
        camera.Transform.Position = new Vector3(0, 2, -6);
        var listener = camera.AddComponent<AudioListener>();

        var view = StartSceneBuilder.Build(scene);
        StartSceneBuilder.BuildAdvertDialog(view);
        var screens = view.SceneObject.AddComponent<StartSceneScreens>();
        screens.View = view;

        var reporter = new SceneObject("Reporter", scene);

        // Fields first, then the component: the engine wakes it as it is added.
        var app = new SceneObject(AppObjectName, scene);
        app.SetActive(false);
        var sound = app.AddComponent<SoundManager>();
        sound.AudioListener = listener;
        sound.AudioSourcePlace = app.Transform;
        screens.Sound = sound;
        var component = app.AddComponent<VeskApp>();
        component.FactoryRegistrations = GameFactories.Registrations;
        component.SoundManager = sound;
        component.StartScene = screens;
        component.Reporter = reporter;
        app.SetActive(true);
    }

    /// <summary>The playing scenes built in code; those not built yet get a plain one when the data is loaded.</summary>
    private static void RegisterPlayingScenes()
    {
        if (!SceneManager.IsRegistered(Map.MapSceneBuilder.Name))
        {
            SceneManager.Register(Map.MapSceneBuilder.Name, Map.MapSceneBuilder.Build);
        }

        Map.MapSoundRecipes.Register();
    }
}
