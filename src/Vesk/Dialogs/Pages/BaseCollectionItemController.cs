/*
 * Controls one slot of a collection page. Init binds it to an item and a collection, draws its
 * state and subscribes to the amount and to the start and end of drags; Dispose takes all of this
 * back, so the slot can be bound again. A matching drag lights the highlight, and a drop hands the
 * stack to the collection. The drop does not redraw the slot itself: that follows from the
 * collection's change event, which leads to UpdateState.
 */
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Building;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Pages;

/// <summary>One slot of a collection page: the item asked for, how many are in, and drops of it from the backpack.</summary>
public class BaseCollectionItemController : ControllerBase, IPointerDownHandler, IPointerUpHandler, IDropHandler
{
    private ICollectionSource? _collection;
    private string _itemId = string.Empty;
    private int _maxCount;
    private InventoryViewModel? _inventoryViewModel;
    private bool _canUse;
    /// <summary>
    /// Tells Dispose whether the amount handler was added, as Init skips it for a complete item.
    /// </summary>
    private bool _listening;

    /// <summary>The slot's item became complete (item id).</summary>
    public event Action<string>? OnComplete;

    public CollectionItemContainer Container { get; set; } = null!;

    public string ItemId => _itemId;

    public int MaxCount => _maxCount;

    protected ICollectionSource? Collection => _collection;

    /// <summary>
    /// Looked up by the current id on each use, so it is valid only after Init has set _itemId.
    /// </summary>
    protected InventoryStackView ItemView => Refs.InventoryStackViews.Get<InventoryStackView>(_itemId)!;

    public void Init(InventoryViewModel viewModel, ICollectionSource collection, string itemId, bool canUse)
    {
        _inventoryViewModel = viewModel;
        _collection = collection;
        _itemId = itemId;
        _canUse = canUse;
        var icon = Container.ItemIcon;
        icon.Sprite = StackIcons.Sprite(ItemView);
        icon.PreserveAspect = true;
        icon.Enabled = true;
        // First throws if the collection does not ask for this item, so itemId must come from its
        // Requirements.
        _maxCount = collection.Requirements.First(r => r.Key == itemId).Value;
        // An item that is full at the start needs no further updates. UpdateState also raises
        // OnComplete here, before a caller that subscribes after Init can hear it.
        if (!UpdateState(collection.GetAmount(itemId)))
        {
            collection.CollectionItemChanged += OnCollectionItemChanged;
            _listening = true;
        }

        viewModel.CurrentDragBegin.Selected += OnDragBegin;
        viewModel.CurrentDragEnd.Selected += OnDragEnd;
        Container.Highlight.Enabled = false;
        Container.Root.SetActive(true);
    }

    public void SetActive(bool state) => Container.Root.SetActive(state);

    /// <summary>
    /// Can be called repeatedly, or on a slot that was never bound: the flag and the null check
    /// skip what is already released.
    /// </summary>
    public override void Dispose()
    {
        if (_listening)
        {
            _collection!.CollectionItemChanged -= OnCollectionItemChanged;
            _listening = false;
        }

        if (_inventoryViewModel != null)
        {
            _inventoryViewModel.CurrentDragBegin.Selected -= OnDragBegin;
            _inventoryViewModel.CurrentDragEnd.Selected -= OnDragEnd;
            _inventoryViewModel = null;
        }

        Container.Highlight.Enabled = false;
        _collection = null;
    }

    /// <summary>Draws the amount; true when the item is complete.</summary>
    public virtual bool UpdateState(int amount)
    {
        var complete = amount == _maxCount;
        if (complete)
        {
            OnComplete?.Invoke(_itemId);
        }

        var tint = StackIcons.Tint(_itemId);
        // Incomplete items are drawn faint: 3 of 5 gives alpha 0.4, 5 of 5 gives 1. The tint's own
        // alpha is not used.
        Container.ItemIcon.Color = new Color(tint.R, tint.G, tint.B, complete ? 1f : 0.4f);
        return complete;
    }

    public virtual void OnDrop(PointerEventData eventData)
    {
        // The dragged cell is taken from the view model, not from eventData, so a drop without a
        // current drag is ignored.
        if (!_canUse || _collection == null || _inventoryViewModel?.CurrentDragBegin.Item is not { } source)
        {
            return;
        }

        // The id is compared first, so the collection is asked only about stacks of this slot's
        // item.
        if (source.Stack is { } stack && stack.Id == _itemId && _collection.CheckCollect(source.Inventory.Inventories, stack))
        {
            _collection.Collect(source.Inventory.Inventories, source);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var rect = Container.RootTransform;
        // Passes half the slot's height, cut to a whole number, along with its position: a height
        // of 85 gives 42.
        DialogServices.Tip?.ShowTooltip(new TooltipParams(rect.Position, (int)(rect.Size.Y / 2), ItemView.LocalizedName, ItemView.LocalizedTooltip));
    }

    public void OnPointerUp(PointerEventData eventData) => DialogServices.HideTooltip();

    /// <summary>
    /// Called only for this slot's item; a subclass can override it to react to a change without
    /// repeating the id check.
    /// </summary>
    protected virtual void CollectionOnCollectionItemChanged(string itemId, int oldAmount, int newAmount)
    {
        DialogServices.Play(Sound.Drop);
        UpdateState(newAmount);
    }

    /// <summary>
    /// The collection raises one event for all its items, so each slot picks out its own here.
    /// </summary>
    private void OnCollectionItemChanged(string itemId, int oldAmount, int newAmount)
    {
        if (itemId == _itemId)
        {
            CollectionOnCollectionItemChanged(itemId, oldAmount, newAmount);
        }
    }

    private void OnDragBegin(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell)
    {
        if (_canUse && cell?.Stack is { } stack && stack.Id == _itemId)
        {
            Container.Highlight.Enabled = true;
        }
    }

    /// <summary>
    /// Does not check the item: switching off a highlight that is not lit changes nothing.
    /// </summary>
    private void OnDragEnd(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell)
    {
        if (_canUse)
        {
            Container.Highlight.Enabled = false;
        }
    }
}
