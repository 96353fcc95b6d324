/*
 * Sets up the location HUD for tests that press its buttons. The constructor attaches the loop,
 * adds an event system and a 1920 by 1080 canvas, binds what the injector must supply, and only
 * then builds the HUD, with the hero's bags and equipment emptied. A derived test arranges its own
 * state, calls InitHud, and presses with Click, which feeds mouse states to the backend frame by
 * frame. Battle, Scene and BuilderModes carry state between the test and the HUD.
 */
using System.Numerics;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Hud.Buttons;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Play.Characters;
using Vesk.Play.Stage;
using Vesk.Tests.Play;

namespace Vesk.Tests.Dialogs.Hud;

/// <summary>
/// The location HUD's buttons and panels as the game lays them out, over a scene with the player's
/// character, pressed with a fake mouse through the interface's own event system.
/// </summary>
public abstract class HudWorld : PlayWorld, IDisposable
{
    protected HudWorld()
    {
        SystemDriver.Attach(Loop);
        new SceneObject("EventSystem", SceneManager.ActiveScene).AddComponent<EventSystem>();
        var canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        canvas.UpdateScale(1920, 1080);
        QoInjector.Bind(new VeskSpriteProvider(_ => []));
        QoInjector.Bind(Popup);
        QoInjector.Bind(new TipController());
        QoInjector.Bind<IDialogGameState>(Game);
        Game.Player = Player;
        Battle.IsHome = true;
        HeroController = Show(Hero);
        // IsHome is read from Battle on each call, so a test can change it after construction;
        // each builder mode switch is recorded in order.
        Scene = new LocationHudScene
        {
            UiSelection = UiSelection,
            IsHome = () => Battle.IsHome,
            BuilderMode = on => BuilderModes.Add(on),
        };
        Hud = HudLayout.Build(canvas.RectTransform);
        Clear(Hero.Inventories);
        Clear(Hero.Equip);
    }

    protected PopupController Popup { get; } = new();

    protected DialogWorld.FakeGame Game { get; } = new();

    protected Selection<UiState> UiSelection { get; } = new();

    protected List<bool> BuilderModes { get; } = [];

    protected LocationHudScene Scene { get; }

    protected CharacterController HeroController { get; }

    protected HudButtonsController Hud { get; }

    /// <summary>
    /// Hides the base method instead of overriding it. Naming IDisposable again on this class makes
    /// a call through the interface land here, so the HUD goes before the world it stands on.
    /// </summary>
    public new void Dispose()
    {
        Hud.Dispose();
        base.Dispose();
    }

    protected void InitHud()
    {
        Hud.Init(Battle, Scene);
        Frames(1);
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>
    /// The state is only queued until the frame runs, so one call is one frame with one mouse
    /// state.
    /// </summary>
    protected void Mouse(Vector2 position, bool held)
    {
        Backend.QueueInput(input => input.SetMouse(position, held));
        Host.RunFrame();
    }

    protected void Click(Vector2 at)
    {
        Mouse(at, true);
        Mouse(at, false);
        Frames(2);
    }

    protected static Vector2 Center(SceneObject obj) => UiObjects.RectOf(obj).GetScreenRect().Center;

    protected void MakeSick() => Hero.Stats["poison"]!.Amount = 1000;

    protected static IInventoryStack Item(string id, int amount = 1) => Stack(id, amount);

    protected static void Clear(IInventorySet set)
    {
        // The list is a snapshot, so removing stacks cannot disturb the query being walked.
        foreach (var cell in set.AllCells().Where(cell => !cell.IsEmpty()).ToList())
        {
            set.RemoveStack(cell);
        }
    }

    /// <summary>
    /// Single throws unless exactly one equipment cell carries the tag.
    /// </summary>
    protected IInventoryCell EquipCell(string tag) => Hero.Equip.AllCells().Single(cell => ((TagInventoryCell)cell).Tag == tag);
}
