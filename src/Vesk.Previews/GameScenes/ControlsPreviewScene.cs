/*
 * Extends the home preview with working action buttons and two things to use them on. Build lets
 * HomePreviewScene create the scene, looks up its battle and HUD canvas, and adds the battle UI, a
 * pool for progress bars, a chest and a node. It then creates the ActivityController, attaches the
 * buttons to it and leaves a ControlsPreviewDriver behind to tick the system. Chest and Node each
 * pair a model with a view made from its first prefab.
 */
using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Location.Art;
using Vesk.Location.Objects;
using Vesk.Models.Characters;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;
using Vesk.Play.Activities;
using Vesk.Play.Controls;
using Vesk.Play.Stage;

namespace Vesk.Previews.GameScenes;

/// <summary>
/// The hero at home with the action buttons: a locked supply crate and a pine next to the clearing's middle,
/// a wolf roaming. Attack holds on Space, interact on E, sneak toggles on C, or the buttons with the mouse.
/// Registered to open the chest, it starts opening the crate by itself, for a screenshot of the bar.
/// </summary>
public static class ControlsPreviewScene
{
    public const string Name = "home-controls";
    /// <summary>The word that has the scene open the crate by itself.</summary>
    public const string OpenChest = "chest";

    public static void Register(bool openChest = false) => SceneManager.Register(Name, (scene, progress) => Build(scene, progress, openChest));

    public static async Task Build(Scene scene, IProgress<float> progress, bool openChest)
    {
        // Must finish first: the First calls below throw if the battle or a canvas named HUD is
        // not there.
        await HomePreviewScene.Build(scene, progress, 1);
        var battle = scene.FindComponents<BattleController>().First();
        var canvas = scene.FindComponents<Canvas>().First(c => c.SceneObject.Name == "HUD");
        var hero = battle.PlayerCharacter!;
        hero.SetPosition(new Vector3(-1.2f, 0, -1.6f), true);
        // The navigation agent holds its own position, so it is moved along with the model. A hero
        // without an agent skips this.
        battle.Characters[hero].CharacterContainer.Agent?.Warp(hero.Position);

        var system = QoInjector.Require<QoSystem>();
        // The timer engine runs inside this system, which the driver updates each frame.
        system.AddEngine(QoInjector.Require<QoTimerEngine>());
        var ui = new SceneObject("HUD notices", canvas.RectTransform.Transform).AddComponent<PreviewNotices>();
        ui.Build(canvas);
        var root = ui.SceneObject.AddComponent<BattleUiController>();
        root.Container = ui.SceneObject.AddComponent<BattleUiContainer>();
        root.Container.MainCanvas = canvas;
        root.Container.FollowStats = ui;
        // Container, canvas and follow stats are filled in before the battle gets the UI, and the
        // battle has its UI before ActivityController is built on it.
        battle.BattleUiController = root;
        Pools(scene, canvas);

        var templates = LocationTemplates.Shared;
        var chest = Chest(templates, battle.LocationRoot, "supply_crate", new Vector3(0.6f, 0, 0.4f));
        Node(templates, battle.LocationRoot, "pine", new Vector3(-3.6f, 0, 1.8f));

        var controls = new ActivityController(battle);
        var buttons = ActionButtonsHud.Create(canvas.RectTransform);
        buttons.Attach(controls);
        controls.SetInteractable(true);
        var driver = battle.SceneObject.AddComponent<ControlsPreviewDriver>();
        driver.System = system;
        driver.Buttons = buttons;
        driver.Controls = controls;
        // A null chest turns the automatic press off; the crate itself is placed either way.
        driver.Chest = openChest ? chest : null;
    }

    /// <summary>
    /// Registers the progress bar template before the pool asks for it by key and path, then binds
    /// the cache so that other code can find it through QoInjector.
    /// </summary>
    private static void Pools(Scene scene, Canvas canvas)
    {
        LootChestProgressBars.Register();
        var pools = CacheItem.CreateCacheItem(canvas.RectTransform.Transform, "Object");
        pools.AddToPool(LootChestProgressBars.Key, LootChestProgressBars.TemplatePath, 2);
        var cache = new VeskCacheProvider();
        cache.Add(CacheType.Object, pools);
        QoInjector.Bind(cache);
    }

    private static LocationChestController Chest(LocationTemplates templates, Transform parent, string id, Vector3 at)
    {
        var model = ChestFactory.CreateChest(id);
        // The position goes to the model before Init and to the view after it, so both agree on
        // where the chest is.
        model.SetPosition(at);
        var chest = templates.Instantiate(model.Description.View.Prefabs[0], parent).GetComponent<LocationChestController>()!;
        chest.Init(model, 0);
        chest.SetPosition(at, Quaternion.CreateFromYawPitchRoll(-0.6f, 0, 0), Vector3.One);
        return chest;
    }

    private static void Node(LocationTemplates templates, Transform parent, string id, Vector3 at)
    {
        // The node starts with an amount of 6, and its model and view are placed in the same order
        // as in Chest.
        var model = new MineModel(id) { Amount = 6 };
        model.SetPosition(at);
        var node = templates.Instantiate(model.Description.View.Prefabs[0], parent).GetComponent<LocationMineController>()!;
        node.Init(null, null, model);
        node.SetPosition(at, Quaternion.Identity, Vector3.One);
    }
}
