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
        AddCraftDialogs(view, inventory);
        AddSettings(view);

        // After the inventory: of one sorting order, the later canvas draws on top, and the store and the
        // small dialogs open from its pages.
        Dialogs.Store.Layout.StoreDialogsBuilder.Build(scene).Preview = Dialogs.Store.StorePreview.FromEnvironment();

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

    /// <summary>The inventory popup, shown over every scene; $VESK_SCREEN opens one of its pages for a preview.</summary>
    private static Dialogs.Popup.InventoryPopupInstaller AddInventory(StartSceneView view)
    {
        // Its own canvas just below the start scene's, so that its confirmations and the loading screens draw over it.
        var canvas = Engine.Ui.UiObjects.CreateCanvas("InventoryCanvas", view.SceneObject.Scene, StartSceneBuilder.SortingOrder - 1);
        var installer = canvas.SceneObject.AddComponent<Dialogs.Popup.InventoryPopupInstaller>();
        installer.Root = canvas.RectTransform;
        installer.BindView = popup => view.BindDialog(popup);
        if (Dialogs.Popup.InventoryPreview.Requested() is { } screen)
        {
            installer.Ready = ready => Dialogs.Popup.InventoryPreview.Open(ready, screen);
        }

        return installer;
    }

    /// <summary>The dialogs over the inventory popup (a learnt recipe, a workbench's recipes), on a canvas drawn after the popup's.</summary>
    private static void AddCraftDialogs(StartSceneView view, Dialogs.Popup.InventoryPopupInstaller inventory)
    {
        var canvas = Engine.Ui.UiObjects.CreateCanvas("CraftDialogsCanvas", view.SceneObject.Scene, StartSceneBuilder.SortingOrder - 1);
        var installer = canvas.SceneObject.AddComponent<Dialogs.Crafting.CraftDialogsInstaller>();
        installer.Root = canvas.RectTransform;
        installer.BindLearned = dialog => view.BindDialog(dialog);
        installer.BindRecipes = dialog => view.BindDialog(dialog);
        installer.Inventory = inventory;
        installer.Preview = Dialogs.Crafting.CraftingPreview.FromEnvironment();
    }

    /// <summary>The settings dialog, built once the texts are loaded; its own canvas just below the start scene's.</summary>
    private static void AddSettings(StartSceneView view)
    {
        var canvas = Engine.Ui.UiObjects.CreateCanvas("SettingsCanvas", view.SceneObject.Scene, StartSceneBuilder.SortingOrder - 2);
        var installer = canvas.SceneObject.AddComponent<Dialogs.Settings.SettingsDialogInstaller>();
        installer.Root = canvas.RectTransform;
        installer.BindView = dialog => view.BindDialog(dialog);
    }

    /// <summary>The playing scenes built in code; those not built yet get a plain one when the data is loaded.</summary>
    private static void RegisterPlayingScenes()
    {
        // A test's own stand-in for either scene stays.
        if (!SceneManager.IsRegistered(Map.MapSceneBuilder.Name))
        {
            SceneManager.Register(Map.MapSceneBuilder.Name, Map.MapSceneBuilder.Build);
        }

        if (!SceneManager.IsRegistered(Location.LocationSceneBuilder.Name))
        {
            SceneManager.Register(Location.LocationSceneBuilder.Name, Location.LocationSceneBuilder.Build);
        }

        Map.MapSoundRecipes.Register();
    }
}
