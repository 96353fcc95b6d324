/*
 * Shows a looted inventory set beside the backpack and wires the Take all button for as long as
 * the page is open. OnShow reads the set from the show parameters, fills the loot slots and
 * creates the buttons handler; OnHide undoes this in turn. When Take all empties a body, a delayed
 * task closes the popup, and the base class's show version keeps that task from touching a later
 * showing.
 */
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Buttons;
using Vesk.Dialogs.Hud;
using Vesk.Engine.Scenes;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Pages;

/// <summary>A looted set (a chest, a container, a body) beside the backpack; a body emptied by Take all closes the popup.</summary>
public sealed class LootDialog : DialogController
{
    public const string Id = "loot";
    public const string CharacterSource = "character";
    public const double CloseDelay = 0.2;

    private string? _lootSource;
    private InventoryButtonsHandler? _buttonsHandler;
    private IInventorySet? _inventories;

    public InventoryUiController InventoryUiController { get; set; } = null!;

    public InventoryButtonsHandler? ButtonsHandler => _buttonsHandler;

    public override void OnInit() => DialogId = Id;

    public override void OnShow()
    {
        var container = InventoryUiController.Container;
        container.BackpackSlotsController.Container.Root.SetActive(true);
        container.LootSlotsController.Container.Root.SetActive(true);
        container.TakeAllButton?.Root.SetActive(true);
        _lootSource = GetParam<string>("loot_source", null);
        _inventories = GetParam<IInventorySet>("inventories", null);
        if (_inventories != null)
        {
            // With no set passed the slots are not filled, though the handler below is still
            // created, with a null set.
            container.LootSlotsController.Init(_inventories, InventoryUiController.InventoryViewModel);
        }

        _buttonsHandler = new InventoryButtonsHandler(InventoryUiController, _inventories, true);
        _buttonsHandler.OnTakeAll = OnTakeAll;
        if (container.LootScroll != null)
        {
            container.LootScroll.VerticalNormalizedPosition = 1;
        }
    }

    public void OnCloseClick()
    {
        DialogServices.Play(Sound.Click);
        HideDialog();
    }

    public override void OnHide()
    {
        // Changes the show version, so a CloseLater still waiting finds itself outdated and does
        // nothing.
        StopTasks();
        if (_buttonsHandler != null)
        {
            // The callback goes before the handler is disposed, so the handler cannot call into a
            // page that is closing.
            _buttonsHandler.OnTakeAll = null;
            _buttonsHandler.Dispose();
            _buttonsHandler = null;
        }

        var container = InventoryUiController.Container;
        container.LootSlotsController.Dispose();
        InventoryUiController.HideTooltip();
        container.BackpackSlotsController.Container.Root.SetActive(false);
        container.StatsContainer.Root.SetActive(false);
        container.LootSlotsController.Container.Root.SetActive(false);
        container.TakeAllButton?.Root.SetActive(false);
        _inventories = null;
    }

    public override void Dispose()
    {
        StopTasks();
        _buttonsHandler?.Dispose();
        _buttonsHandler = null;
        InventoryUiController.Container.LootSlotsController.Dispose();
    }

    private void OnTakeAll()
    {
        // Only a body closes the popup, and only once no cell holds anything; a chest stays open
        // when emptied, as does a body with one stack left.
        if (_lootSource == CharacterSource && _inventories != null && _inventories.AllCells().All(cell => cell.IsEmpty()))
        {
            _ = CloseLater(ShowVersion);
        }
    }

    private async Task CloseLater(int version)
    {
        await Frames.Seconds(CloseDelay);
        // The player may have closed the page, or opened another body, during the 0.2 second wait;
        // then this task must not close what is open now.
        if (IsCurrent(version))
        {
            OnCloseClick();
        }
    }
}
