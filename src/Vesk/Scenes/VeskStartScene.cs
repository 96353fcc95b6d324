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

    /// <summary>Builds the scene; the extensions, if any, are given each scene's parts as it is built.</summary>
    public static void Build(Scene scene, ISceneExtensions? extensions = null)
    {
        RegisterPlayingScenes(extensions);
        // A backdrop behind the interface: it clears the screen and draws none of the world. It is not the main
        // camera: the playing scene's own camera is, for the pointer, the particles and the interface in the world,
        // and it draws the world over this one's clear.
        var camera = new SceneObject("Start Camera", scene);
        var backdrop = camera.AddComponent<Camera>();
        backdrop.BackgroundColor = new Color(0.08f, 0.09f, 0.12f);
        backdrop.CullingMask = 0;
        camera.Transform.Position = new Vector3(0, 2, -6);
        var listener = camera.AddComponent<AudioListener>();

        var view = StartSceneBuilder.Build(scene);
        StartSceneBuilder.BuildAdvertDialog(view);
        var screens = view.SceneObject.AddComponent<StartSceneScreens>();
        screens.View = view;
        var inventory = AddInventory(view);
        var craft = AddCraftDialogs(view, inventory);
        var settings = AddSettings(view);

        // After the inventory: of one sorting order, the later canvas draws on top, and the store and the
        // small dialogs open from its pages.
        var store = Dialogs.Store.Layout.StoreDialogsBuilder.Build(scene);
        extensions?.StartSceneBuilt(new StartSceneParts(inventory, craft, settings, store));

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

    /// <summary>The inventory popup, shown over every scene.</summary>
    private static Dialogs.Popup.InventoryPopupInstaller AddInventory(StartSceneView view)
    {
        // Its own canvas just below the start scene's, so that its confirmations and the loading screens draw over it.
        var canvas = Engine.Ui.UiObjects.CreateCanvas("InventoryCanvas", view.SceneObject.Scene, StartSceneBuilder.SortingOrder - 1);
        var installer = canvas.SceneObject.AddComponent<Dialogs.Popup.InventoryPopupInstaller>();
        installer.Root = canvas.RectTransform;
        installer.BindView = popup => view.BindDialog(popup);
        return installer;
    }

    /// <summary>The dialogs over the inventory popup (a learnt recipe, a workbench's recipes), on a canvas drawn after the popup's.</summary>
    private static Dialogs.Crafting.CraftDialogsInstaller AddCraftDialogs(StartSceneView view, Dialogs.Popup.InventoryPopupInstaller inventory)
    {
        var canvas = Engine.Ui.UiObjects.CreateCanvas("CraftDialogsCanvas", view.SceneObject.Scene, StartSceneBuilder.SortingOrder - 1);
        var installer = canvas.SceneObject.AddComponent<Dialogs.Crafting.CraftDialogsInstaller>();
        installer.Root = canvas.RectTransform;
        installer.BindLearned = dialog => view.BindDialog(dialog);
        installer.BindRecipes = dialog => view.BindDialog(dialog);
        installer.Inventory = inventory;
        return installer;
    }

    /// <summary>The settings dialog, built once the texts are loaded; its own canvas just below the start scene's.</summary>
    private static Dialogs.Settings.SettingsDialogInstaller AddSettings(StartSceneView view)
    {
        var canvas = Engine.Ui.UiObjects.CreateCanvas("SettingsCanvas", view.SceneObject.Scene, StartSceneBuilder.SortingOrder - 2);
        var installer = canvas.SceneObject.AddComponent<Dialogs.Settings.SettingsDialogInstaller>();
        installer.Root = canvas.RectTransform;
        installer.BindView = dialog => view.BindDialog(dialog);
        return installer;
    }

    /// <summary>The playing scenes built in code; those not built yet get a plain one when the data is loaded.</summary>
    private static void RegisterPlayingScenes(ISceneExtensions? extensions)
    {
        // A test's own stand-in for either scene stays.
        if (!SceneManager.IsRegistered(Map.MapSceneBuilder.Name))
        {
            SceneManager.Register(Map.MapSceneBuilder.Name, scene => Map.MapSceneBuilder.Build(scene, extensions));
        }

        if (!SceneManager.IsRegistered(Location.LocationSceneBuilder.Name))
        {
            SceneManager.Register(Location.LocationSceneBuilder.Name, scene => Location.LocationSceneBuilder.Build(scene, extensions));
        }

        Map.MapSoundRecipes.Register();
    }
}
