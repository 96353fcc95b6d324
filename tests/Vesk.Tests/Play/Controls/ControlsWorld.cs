/*
 * Builds a playable scene around the hero in its constructor: a HUD, a camera, the injected
 * services and an attached ActivityController. Derived tests place targets with Chest and Node,
 * drive Controls, and let time pass with Tick or Steps. Results are read from notices in Ui,
 * dialogs in Pages, and sounds drawn from the collected warnings. The services go into the static
 * QoInjector, so test classes built on this share that state and must not run side by side.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View.Pooling;
using Vesk.App.View.Sounds;
using Vesk.Content.Localisation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Location.Art;
using Vesk.Location.Objects;
using Vesk.Models.Characters;
using Vesk.Models.Chests;
using Vesk.Models.Inventories;
using Vesk.Models.Nodes;
using Vesk.Play.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Interactions;
using Vesk.Play.Stage;

namespace Vesk.Tests.Play.Controls;

/// <summary>
/// The player's controls over the shipped game: the hero on the scene with a HUD that records its notices,
/// the dialogs' pages recorded, pooled progress bars on a canvas, and frames that step the activities, the
/// controls and the character objects together.
/// </summary>
public abstract class ControlsWorld : PlayWorld
{
    private readonly LocationTemplates _templates = LocationTemplates.Shared;

    protected ControlsWorld()
    {
        // The notices' formats, so the tests see what fills them; every other term stands for its text.
        new Localization(_ => NoticeTexts, () => DeviceLanguage.English).Load();
        Ui = new RecordingUi();
        var hud = new SceneObject("BattleUi");
        var root = hud.AddComponent<BattleUiController>();
        root.Container = hud.AddComponent<BattleUiContainer>();
        // Tick searches this canvas for progress bars and would fail on a null one, so it has to
        // be set before the first frame. FollowStats is the way notices reach Ui.
        root.Container.MainCanvas = UiObjects.CreateCanvas("HUD", SceneManager.ActiveScene);
        root.Container.FollowStats = Ui;
        Battle.BattleUiController = root;
        Battle.LocationCamera = new SceneObject("camera").AddComponent<Camera>();
        QoInjector.Bind<IInventoryPages>(Pages);
        // The pool is registered, filled and put in the cache before the cache is bound, so that
        // an unlock can take its bar from there.
        var cache = new VeskCacheProvider();
        var pools = CacheItem.CreateCacheItem(new SceneObject("pools").Transform, "Object");
        LootChestProgressBars.Register();
        pools.AddToPool(LootChestProgressBars.Key, LootChestProgressBars.TemplatePath, 1);
        cache.Add(CacheType.Object, pools);
        QoInjector.Bind(cache);
        var services = new SceneObject("Services");
        var sound = services.AddComponent<SoundManager>();
        // With an empty set of clips, a request for a sound ends in a "sound not found" warning.
        // SoundsPlayed relies on this, and a clip added here would vanish from its list.
        sound.AudioViews = new AudioViews();
        sound.Init();
        QoInjector.Bind(sound);
        HeroObject = Show(Hero);
        Controls = new ActivityController(Battle);
        Controls.SetInteractable(true);
        Controls.Attach();
    }

    /// <summary>
    /// Terms missing here come back as their own key: "Needs {0}" for a stone axe reads "Needs
    /// item.stone_axe.name".
    /// </summary>
    private const string NoticeTexts = """
        {"ui.notify.tool_required.fmt": "Needs {0}", "ui.notify.bomb_required": "Needs {0}", "ui.notify.inventory_almost_full": "No room for {0} {1}"}
        """;

    protected RecordingUi Ui { get; }

    protected RecordingPages Pages { get; } = new();

    protected CharacterController HeroObject { get; }

    protected ActivityController Controls { get; }

    /// <summary>The flat and positional sounds asked for, by the sound manager's complaint that it has none of them.</summary>
    protected IEnumerable<string> SoundsPlayed => Warnings.Where(w => w.StartsWith("sound not found - ", StringComparison.Ordinal)).Select(w => w["sound not found - ".Length..]);

    /// <summary>One frame of the game: activities, the frame loop (the buttons' ticks) and the character objects.</summary>
    protected void Tick(double deltaTime = PlayWorld.Step)
    {
        Frame(deltaTime);
        // Loops over a copy, so a tick that adds or removes a character cannot break the
        // enumeration.
        foreach (var character in Battle.Characters.Values.ToList())
        {
            character.Tick((float)deltaTime);
        }

        // Looked up anew each frame and after the characters' ticks, so a bar first shown in this
        // frame is stepped in it too.
        foreach (var bar in Battle.BattleUiController!.MainCanvas!.SceneObject.GetComponentsInChildren<LootChestProgressBarController>().ToList())
        {
            bar.Step();
        }
    }

    /// <summary>
    /// Moves the clock on before each frame, so code that reads the clock and code that takes the
    /// delta see the same time pass. A span that is no multiple of Step is rounded up to a whole
    /// frame; zero or less runs none.
    /// </summary>
    protected void Steps(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Step)
        {
            Clock.SyncTime(Clock.Now + Step);
            Tick();
        }
    }

    /// <summary>Takes every tool out of the hero's hands and bags.</summary>
    protected void DropTools()
    {
        foreach (var set in new[] { Hero.Equip, Hero.Inventories })
        {
            // An empty cell has a null Stack and fails the comparison with true. The list is
            // complete before RemoveStack starts to change the cells it came from.
            foreach (var cell in set.AllCells().Where(c => c.Stack?.Tags.Contains("tool") == true).ToList())
            {
                set.RemoveStack(cell);
            }
        }
    }

    /// <summary>
    /// Creates the model from its id and the scene object from the first prefab of its description,
    /// then gives both the same position. The prefab must carry a LocationChestController, or Init
    /// fails on null.
    /// </summary>
    protected LocationChestController Chest(string chestId, Vector3 position)
    {
        var chest = ChestFactory.CreateChest(chestId);
        chest.SetPosition(position);
        var prefab = chest.Description.View.Prefabs[0];
        var controller = _templates.Instantiate(prefab, new SceneObject("chunk").Transform).GetComponent<LocationChestController>()!;
        controller.Init(chest, 0);
        controller.SetPosition(position, Quaternion.Identity, Vector3.One);
        return controller;
    }

    /// <summary>
    /// Works like Chest, with a mine model that holds the given amount.
    /// </summary>
    protected LocationMineController Node(string mineId, Vector3 position, int amount = 5)
    {
        var mine = new MineModel(mineId) { Amount = amount };
        mine.SetPosition(position);
        var node = _templates.Instantiate(mine.Description.View.Prefabs[0], new SceneObject("chunk").Transform).GetComponent<LocationMineController>()!;
        node.Init(null, null, mine);
        node.SetPosition(position, Quaternion.Identity, Vector3.One);
        return node;
    }

    /// <summary>
    /// Keeps notices in order of arrival, with the text already formatted.
    /// </summary>
    protected sealed class RecordingUi : IFollowNotifier
    {
        public List<(string Text, NotifyHudType Type, bool Limited)> Notices { get; } = [];

        public void Init(BattleController battleController)
        {
        }

        public void Notify(string text, NotifyHudType type, bool isLimited) => Notices.Add((text, type, isLimited));

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Opens nothing: it keeps each dialog's parameters for the tests to inspect and counts the
    /// task journal, which has none.
    /// </summary>
    protected sealed class RecordingPages : IInventoryPages
    {
        public List<DialogParams> Opened { get; } = [];

        public int RavencageTasks { get; private set; }

        public void ShowInventory(DialogParams dialogParams) => Opened.Add(dialogParams);

        public void ShowRavencageTasks() => RavencageTasks++;
    }
}
