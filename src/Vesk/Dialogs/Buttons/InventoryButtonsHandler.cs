/*
 * Connects an inventory page's buttons and grid selections to actions on the character's bags and
 * an optional loot set. The constructor binds the buttons, subscribes to the view model and brings
 * the buttons up to date; from then on, the view model's events drive the work. The current
 * selection lives in the view model, while this object keeps the drag source and the open delete
 * dialog. Dispose must run when the page is done, since it ends the drag, clears the selection and
 * detaches all handlers.
 */
using Vesk.App.View.Binding;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Buttons;

/// <summary>
/// What an inventory page does with the grid's gestures: the Delete, Split, Use and Take all buttons,
/// moves on drag and drop and double click, and the floating drag picture. Made when a page shows,
/// disposed when it hides.
/// </summary>
public partial class InventoryButtonsHandler : VeskController
{
    public const string DeleteTerm = "ui.inventory.delete";
    public const string UseDefaultTerm = "ui.inventory.use.default";
    public const string InventoryFullTerm = "ui.notify.inventory_full";
    public const string TakeLootSound = Sound.TakeLoot;

    private readonly InventoryUiController _inventoryUiController;
    /// <summary>
    /// Null on a page without loot: Take all is then left unbound, and double-clicked bag stacks
    /// have nowhere to go.
    /// </summary>
    private readonly IInventorySet? _lootInventories;
    private readonly InventoryViewModel _inventoryViewModel;
    private readonly DragAndDropCellController _dragItem;
    private readonly Play.Stage.BattleController? _battleController;
    private readonly bool _useDoubleClick;
    private readonly CharacterModel _character;
    private readonly Binder _buttons = new();
    /// <summary>
    /// Set from drag begin until ResetDrag, and null when no drag is in progress.
    /// </summary>
    private IInventoryCell? _dragCell;
    /// <summary>
    /// Non-null exactly while a delete confirmation awaits its answer; it blocks a second dialog.
    /// </summary>
    private ConfirmDialogPresenter? _deleteDialogPresenter;
    /// <summary>
    /// Also read by the delete confirmation's callback, which can arrive after the page is gone.
    /// </summary>
    private bool _disposed;

    public InventoryButtonsHandler(InventoryUiController inventoryUiController, IInventorySet? lootInventories, bool useDoubleClick)
    {
        // The location scene's controller when the bags show there: its builder takes the "Build" action.
        _battleController = DialogServices.Game.IsLocationScene && QoInjector.IsBound<App.Flow.VeskAppFlow>() ? Flow.Scene?.Get<Play.Stage.BattleController>() : null;
        // Checked before anything is bound or subscribed, so a failure here leaves no handlers
        // behind.
        _character = inventoryUiController.Character ?? throw new InvalidOperationException("The HUD inventory is not set up");
        _inventoryUiController = inventoryUiController;
        _lootInventories = lootInventories;
        _useDoubleClick = useDoubleClick;
        _inventoryViewModel = inventoryUiController.InventoryViewModel;
        var container = inventoryUiController.Container;
        _buttons.Bind(container.DeleteButton.Button.OnClick, OnDeleteClick);
        _buttons.Bind(container.SplitButton.Button.OnClick, OnSplitClick);
        _buttons.Bind(container.UseButton.Button.OnClick, OnUseClick);
        // Needs both a loot set and a button, as a container may come without one.
        if (lootInventories != null && container.TakeAllButton != null)
        {
            _buttons.Bind(container.TakeAllButton.Button.OnClick, OnTakeAllClick);
        }

        Subscribe(true);
        _dragItem = container.DragAndDropCellController;
        // The cell may have been selected before this object subscribed, so the buttons are
        // refreshed by hand rather than by an event.
        var selected = _inventoryViewModel.CurrentSelected.Item;
        RefreshButtons(selected);
        if (container.UseButton.ButtonLabel is { } label)
        {
            label.Text = App.View.Texts.Get(UseDefaultTerm);
        }

        RefreshUseButton(selected);
        UpdateTakeAllButton();
    }

    /// <summary>After every drag-and-drop move: from set, to set, stack id, moved amount.</summary>
    public event Action<IInventorySet, IInventorySet, string, int>? ItemDroped;

    public Action? OnTakeAll { get; set; }

    protected InventoryUiController InventoryUi => _inventoryUiController;

    protected InventoryViewModel ViewModel => _inventoryViewModel;

    protected CharacterModel Character => _character;

    protected IInventorySet? LootInventories => _lootInventories;

    /// <summary>
    /// True from the opening of the dialog until its callback clears the presenter.
    /// </summary>
    public bool IsDeleteConfirmOpen => _deleteDialogPresenter != null;

    public virtual void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // Set first, so that a dialog answer arriving during or after the teardown deletes
        // nothing, and a second call returns early.
        _disposed = true;
        ResetDrag();
        _inventoryUiController.Container.LabelNotifyController.Dispose();
        // Cleared while the handlers are still attached, so OnSelected can take the highlight off
        // the old cell. After Subscribe(false) that would no longer happen.
        _inventoryViewModel.CurrentSelected.Item = null;
        Subscribe(false);
        _buttons.TearAll();
        _deleteDialogPresenter?.Hide();
    }

    /// <summary>Ends a drag in progress as if the pointer had been released outside every cell.</summary>
    public void ResetDrag()
    {
        if (_dragCell == null)
        {
            return;
        }

        // The view is looked up through _dragCell, so it must be re-enabled before the field is
        // cleared.
        _inventoryViewModel.ViewOf(_dragCell)?.SetEnabled(true);
        _dragCell = null;
        _dragItem.SetActive(false);
    }

    public void UpdateTakeAllButton()
    {
        if (_lootInventories == null || _inventoryUiController.Container.TakeAllButton is not { } button)
        {
            return;
        }

        // One non-empty loot cell is enough to enable the button. Nothing here listens for loot
        // changes, so each method that moves stacks calls this afterwards.
        button.ChangeInteractable(_lootInventories.AllCells().Any(cell => !cell.IsEmpty()));
    }

    /// <summary>The first equipment cell, in the character's order, whose tag the stack carries.</summary>
    public TagInventoryCell? FindEquipInventoryCell(IInventoryStack stack)
    {
        // CharacterView must be set by the time this is called; it isn't checked.
        foreach (var cell in _inventoryUiController.CharacterView!.Equip.Values)
        {
            // The order of the cells decides, not the order of the tags: for a stack tagged A and
            // B, with the B cell ahead of the A cell, the B cell is returned.
            if (stack.Tags.Contains(cell.Tag))
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>
    /// Derived classes can't raise the base's event themselves, so they need this method to report
    /// a move.
    /// </summary>
    protected void CallItemDroped(IInventorySet from, IInventorySet to, string stackId, int amount) => ItemDroped?.Invoke(from, to, stackId, amount);

    /// <summary>
    /// The two lists must stay in step: a handler added in the first but left out of the second
    /// would keep this object reachable from the view model and still receive events after Dispose.
    /// </summary>
    private void Subscribe(bool on)
    {
        var m = _inventoryViewModel;
        if (on)
        {
            m.ResourceChanged.Selected += OnResourceChanged;
            m.CurrentSelected.Selected += OnSelected;
            m.CurrentDoubleClick.Selected += OnDoubleClickSelected;
            m.CurrentDragBegin.Selected += OnDragBeginSelected;
            m.CurrentDragEnd.Selected += OnDragEndSelected;
            m.CurrentDrag.Selected += OnDragMove;
            m.CurrentDrop.Selected += OnDropSelected;
            m.ScrollDrag.Selected += OnScrollDrag;
            m.ScrollDragBegin.Selected += OnScrollDragBegin;
            m.ScrollDragEnd.Selected += OnScrollDragEnd;
        }
        else
        {
            m.ResourceChanged.Selected -= OnResourceChanged;
            m.CurrentSelected.Selected -= OnSelected;
            m.CurrentDoubleClick.Selected -= OnDoubleClickSelected;
            m.CurrentDragBegin.Selected -= OnDragBeginSelected;
            m.CurrentDragEnd.Selected -= OnDragEndSelected;
            m.CurrentDrag.Selected -= OnDragMove;
            m.CurrentDrop.Selected -= OnDropSelected;
            m.ScrollDrag.Selected -= OnScrollDrag;
            m.ScrollDragBegin.Selected -= OnScrollDragBegin;
            m.ScrollDragEnd.Selected -= OnScrollDragEnd;
        }
    }

    /// <summary>
    /// The three scroll handlers pass the pointer's drag on to the loot scroll, so a drag that
    /// starts over the cells can still scroll it. A cleared selection arrives as null and is
    /// skipped, and so is a container without a scroll.
    /// </summary>
    private void OnScrollDrag(Selection<PointerEventData> s, PointerEventData? old, PointerEventData? e)
    {
        if (e != null)
        {
            _inventoryUiController.Container.LootScroll?.OnDrag(e);
        }
    }

    private void OnScrollDragBegin(Selection<PointerEventData> s, PointerEventData? old, PointerEventData? e)
    {
        if (e != null)
        {
            _inventoryUiController.Container.LootScroll?.OnBeginDrag(e);
        }
    }

    private void OnScrollDragEnd(Selection<PointerEventData> s, PointerEventData? old, PointerEventData? e)
    {
        if (e != null)
        {
            _inventoryUiController.Container.LootScroll?.OnEndDrag(e);
        }
    }
}
