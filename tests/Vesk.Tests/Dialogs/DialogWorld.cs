/*
 * Sets up the inventory popup for the tests derived from it and gives them a hand to work it with.
 * The constructor opens the engine, creates the event system and canvas, binds the services, then
 * builds the popup and gives it the hero. Input flows one way: Mouse queues a pointer state on the
 * backend and runs a frame, and Click, DoubleClick and Drag are sequences of such frames. The
 * remaining helpers find cells on screen, fill or empty inventories and total their items, so a
 * test can compare the model before and after a gesture.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Layout;
using Vesk.Dialogs.Popup;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Dialogs;

/// <summary>
/// The inventory popup as the game builds it, on a headless engine over the shipped reference data
/// and a real player, driven by a fake mouse through the interface's own event system.
/// </summary>
public abstract class DialogWorld : GameWorld, IDisposable
{
    /// <summary>
    /// Kept in a field because Mouse feeds its input queue after the host has been built. Its size
    /// matches the canvas scale set in the constructor, so rectangles and mouse positions share one
    /// coordinate space.
    /// </summary>
    private readonly HeadlessBackend _backend = new() { ScreenWidth = 1920, ScreenHeight = 1080 };

    protected DialogWorld()
        : base(withFixture: false)
    {
        Host = new EngineHost(_backend);
        // The host is opened before the event system and canvas are made, as both are placed in
        // the active scene.
        Host.Open();
        SystemDriver.Attach(Loop);
        new SceneObject("EventSystem", SceneManager.ActiveScene).AddComponent<EventSystem>();
        var canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        canvas.UpdateScale(1920, 1080);
        QoInjector.Bind(new VeskSpriteProvider(FakeSprites));
        QoInjector.Bind(Popup);
        QoInjector.Bind(Tips);
        QoInjector.Bind<IDialogGameState>(Game);
        Game.Player = Player;
        (View, Inventory) = InventoryPopupBuilder.Build(canvas.RectTransform);
        Inventory.Init(Hero);

        // As the scene's view does: the popup's view shows the popup's presenter.
        Popup.ShowDialogSignal.Bind(presenter =>
        {
            // Only the inventory popup's presenter is passed to the view; other dialogs raised
            // through the same signal are left alone and draw nothing here.
            if (presenter is InventoryPopupPresenter popup)
            {
                View.Show(popup);
            }
        });
        // Whatever the hero starts with is removed, so that tests count only what they put in.
        Clear(Hero.Inventories);
        Clear(Hero.Equip);
    }

    protected EngineHost Host { get; }

    protected PopupController Popup { get; } = new();

    protected TipController Tips { get; } = new();

    protected FakeGame Game { get; } = new();

    protected InventoryPopupView View { get; }

    protected InventoryUiController Inventory { get; }

    protected InventoryPopupPresenter Presenter => InventoryPopups.Presenter;

    protected InventoryViewModel ViewModel => Inventory.InventoryViewModel;

    protected InventoryUiContainer Ui => Inventory.Container;

    /// <summary>
    /// This hides the base method, and naming IDisposable again on the class makes a call through
    /// the interface land here. The engine is closed before the base world is torn down.
    /// </summary>
    public new void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }

    /// <summary>Opens the popup and lets its opening animation finish.</summary>
    protected void Open(Action<PopupController> open)
    {
        open(Popup);
        Frames(40);
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>
    /// One call is one frame: the state is queued first and the frame then consumes it. A press
    /// therefore needs a call with held true, and its release another with held false.
    /// </summary>
    protected void Mouse(Vector2 position, bool held)
    {
        _backend.QueueInput(input => input.SetMouse(position, held));
        Host.RunFrame();
    }

    /// <summary>A press and release, then a pause long enough that the next press is a new click.</summary>
    protected void Click(Vector2 at, int pause = 12)
    {
        Mouse(at, true);
        Mouse(at, false);
        Frames(pause);
    }

    /// <summary>
    /// The four states follow each other without idle frames, so the second press comes two frames
    /// after the first. Click's pause is what keeps two separate clicks from being joined like
    /// this.
    /// </summary>
    protected void DoubleClick(Vector2 at)
    {
        Mouse(at, true);
        Mouse(at, false);
        Mouse(at, true);
        Mouse(at, false);
        Frames(12);
    }

    /// <summary>Presses, moves in steps and releases, as a hand dragging a stack.</summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        Mouse(from, true);
        // Steps run from 1/6 to 6/6 of the way, so the pointer already rests on the target while
        // held, and the release below happens there.
        for (var i = 1; i <= 6; i++)
        {
            Mouse(Vector2.Lerp(from, to, i / 6f), true);
        }

        Mouse(to, false);
        Frames(2);
    }

    protected static Vector2 Center(RectTransform rect) => rect.GetScreenRect().Center;

    /// <summary>
    /// The cell must have a slot in the view model, so its inventory has to be part of what the
    /// popup currently holds.
    /// </summary>
    protected Vector2 CellAt(IInventoryCell cell) => Center(ViewModel.Slots[cell].Container.Transform2D);

    protected static Vector2 ButtonAt(ButtonContainer button) => Center(button.Root.GetComponent<RectTransform>()!);

    /// <summary>
    /// The index counts through the cells of all carried inventories in their order; ElementAt
    /// throws when it is past the end.
    /// </summary>
    protected IInventoryCell Carried(int index) => Hero.Inventories.AllCells().ElementAt(index);

    /// <summary>
    /// Fills one chosen cell directly, where AddStack on the set would pick the place itself. The
    /// cell is returned so that a test can point the mouse at it.
    /// </summary>
    protected IInventoryCell Put(IInventorySet set, int index, string id, int amount)
    {
        var cell = set.AllCells().ElementAt(index);
        cell.Add(Stack(id, amount));
        return cell;
    }

    protected InventorySet NewLoot(string type = "inventory_10")
    {
        var set = new InventorySet(null);
        set.AttachData("loot", new Dictionary<string, object?>());
        set.AddInventory("loot", type);
        return set;
    }

    protected static void Clear(IInventorySet set)
    {
        // ToList fixes the list of filled cells before the first removal, so taking stacks out
        // does not disturb the enumeration.
        foreach (var cell in set.AllCells().Where(cell => !cell.IsEmpty()).ToList())
        {
            set.RemoveStack(cell);
        }
    }

    /// <summary>Every item of the sets, by id: what a move must keep.</summary>
    protected static Dictionary<string, int> Totals(params IInventorySet[] sets) =>
        sets.SelectMany(set => set.AllCells()).Where(cell => cell.Stack != null)
            .GroupBy(cell => cell.Stack!.Id).ToDictionary(group => group.Key, group => group.Sum(cell => cell.Stack!.GetAmount()));

    /// <summary>A blank sprite under every name of the icon set and the interface pieces the dialogs use.</summary>
    private static IReadOnlyList<Sprite> FakeSprites(string folder)
    {
        // Sprites are handed out for this one folder; other folders get an empty list.
        if (folder != "Icons/VeskUI")
        {
            return [];
        }

        // Four by four pixels at four bytes each make the 64 bytes. One texture serves all the
        // sprites, since the dialogs look them up by name.
        var texture = new UiTexture(4, 4, new byte[64]);
        var icons = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFiles.Root, "icons", "game-icons.json")));
        string[] pieces = ["ui_panel", "ui_panel_light", "ui_frame", "ui_button", "ui_button_dark", "ui_bar_bg", "ui_bar_fill", "ui_slot", "ui_tooltip", "ui_toggle_bg", "ui_circle", "ui_white", "ui_shadow", "ui_button_white"];
        return icons.RootElement.GetProperty("icons").EnumerateObject().Select(icon => icon.Name).Concat(pieces)
            .Select(name => new Sprite(name, texture, new Rect(0, 0, 4, 4))).ToList();
    }

    /// <summary>
    /// The game state the dialogs ask for, with settings a test can change at will. Character and
    /// traders are read from Player at each call, and are null as long as no player is set.
    /// </summary>
    public sealed class FakeGame : IDialogGameState
    {
        public Vesk.Models.Player? Player { get; set; }

        public CharacterModel? PlayerCharacter => Player?.Character;

        public ITraderCollection? Traders => Player?.Traders;

        public bool IsLocationScene { get; set; } = true;

        public bool IsInsideHomeLocation { get; set; } = true;
    }
}
