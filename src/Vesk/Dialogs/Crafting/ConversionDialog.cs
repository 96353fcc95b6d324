/*
 * Joins the workbench page to the inventory popup's grid. OnInit hands the page its container and
 * the two cell callbacks; OnShow passes it the workbench, and the page calls back for each cell it
 * shows so that a cell view is set up and entered in the view model's Slots. OnHide runs the same
 * path backwards, and Dispose ends the behaviour and the buttons handler.
 */
using Vesk.Building;
using Vesk.Dialogs.Buttons;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Ui;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Crafting;

/// <summary>
/// The inventory popup's "conversion" page: a workbench's cells beside the backpack, moved by the
/// ordinary drag and drop and buttons, with the progress, time left, fuel and skip of its work.
/// </summary>
public sealed class ConversionDialog : DialogController
{
    private readonly ConversionPage _page = new();
    private readonly List<IInventoryCell> _registered = [];
    private InventoryButtonsHandler? _buttonsHandler;

    public InventoryUiController InventoryUiController { get; set; } = null!;

    public ConversionPage Page => _page;

    public InventoryButtonsHandler? ButtonsHandler => _buttonsHandler;

    public override void OnInit()
    {
        DialogId = ConversionPage.DialogId;
        // Both callbacks have to be set before the page is shown, because it reports its cells
        // from within its own OnShow.
        _page.CellShown = OnCellShown;
        _page.CellHidden = OnCellHidden;
        if (InventoryUiController.Container.ConversionContainer is { } container)
        {
            _page.OnInit(container);
        }
    }

    public override void OnShow()
    {
        var container = InventoryUiController.Container;
        // Returning here leaves the page without a workbench, which OnHide checks before it hides
        // the page.
        if (container.ConversionContainer == null || GetParam<IWorkbench>(ConversionPage.WorkbenchParam, null) is not { } workbench)
        {
            Engine.Core.Log.Warning("The workbench page was opened without a workbench");
            return;
        }

        container.BackpackSlotsController.Container.Root.SetActive(true);
        _page.OnShow(workbench);
        _buttonsHandler = new InventoryButtonsHandler(InventoryUiController, null, false);
    }

    public override void OnHide()
    {
        ButtonsHandlerDispose();
        // The page's OnHide uses the container given in OnInit, so it is skipped when there is
        // none or when OnShow gave up early.
        if (InventoryUiController.Container.ConversionContainer != null && _page.Workbench != null)
        {
            _page.OnHide();
        }

        InventoryUiController.HideTooltip();
        var container = InventoryUiController.Container;
        container.BackpackSlotsController.Container.Root.SetActive(false);
        container.StatsContainer.Root.SetActive(false);
    }

    public override void Dispose()
    {
        ConversionBehaviourDispose();
        ButtonsHandlerDispose();
    }

    /// <summary>
    /// Ends only the behaviour; the cell views stay in Slots until the page's OnHide reports their
    /// cells hidden.
    /// </summary>
    public void ConversionBehaviourDispose() => _page.Dispose();

    public void ButtonsHandlerDispose()
    {
        _buttonsHandler?.Dispose();
        // Cleared so that Dispose after OnHide finds nothing left to dispose.
        _buttonsHandler = null;
    }

    private void OnCellShown(RectTransform holder, IInventorySet set, IInventoryCell cell)
    {
        // A holder without a controller gets no Slots entry; the page still reports its cell on
        // hiding, and the failed Remove in OnCellHidden covers that.
        if (holder.SceneObject.GetComponent<InventoryCellController>() is not { } controller)
        {
            return;
        }

        var viewModel = InventoryUiController.InventoryViewModel;
        controller.Init(viewModel, set, cell);
        controller.SetActive(true);
        viewModel.Slots[cell] = controller;
        _registered.Add(cell);
    }

    private void OnCellHidden(IInventoryCell cell)
    {
        var viewModel = InventoryUiController.InventoryViewModel;
        if (viewModel.Slots.Remove(cell, out var controller))
        {
            controller.Dispose();
        }

        _registered.Remove(cell);
    }
}
