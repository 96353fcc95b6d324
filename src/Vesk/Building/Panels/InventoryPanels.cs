/*
 * Lists the furniture in the bags for placing, and holds the roof toggle. UpdateItems ties each
 * bag cell to a ready-made entry, up to the number of entries; the entry then follows its cell and
 * stack by events, showing itself while the stack is furniture and reporting flips through
 * OnChange. The panel keeps the count from those reports, shows the prompt at zero and closes up
 * the shown entries. A tap sets the shared selection, and the panel's handler starts a draft.
 * RoofButtonController stands apart: it keeps one flag and passes it to the builder.
 */
using System.Globalization;
using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Building.Panels;

/// <summary>The Inventory list: one entry per bag cell that holds a furniture item; a prompt when there is none.</summary>
public sealed class InventoryPanelController : BuilderPanelControllerBase
{
    public const string FurnitureTag = "furniture";

    private readonly SelectedHandler<InventoryPanelItemController> _onItem;
    private readonly Action<bool> _onChange;
    /// <summary>
    /// Keyed by reference, so two cells that compare equal keep separate entries. Its values are
    /// also the entries ClearItems has to release.
    /// </summary>
    private readonly Dictionary<IInventoryCell, InventoryPanelItemController> _itemsController = new(ReferenceEqualityComparer.Instance);
    private readonly List<System.Numerics.Vector2> _slots = [];
    private Selection<InventoryPanelItemController>? _currentItem = new();
    private int _itemsCount;

    public InventoryPanelController()
    {
        _onItem = OnItemSelected;
        _onChange = OnChange;
    }

    public List<InventoryPanelItemController> Items { get; } = [];

    public Label? PromptLabel { get; set; }

    public int ItemsCount => _itemsCount;

    public Selection<InventoryPanelItemController> CurrentItem => _currentItem!;

    public override void Init(BuilderController builderController, Selection<string> notify)
    {
        base.Init(builderController, notify);
        _currentItem!.Selected += _onItem;
    }

    public override void UpdateItems()
    {
        // Releases the entries of the last listing first; otherwise Init would add their cell
        // handlers again and the count would grow on the old one.
        ClearItems();
        var index = 0;
        foreach (var inventory in Inventories() ?? Enumerable.Empty<IInventory>())
        {
            foreach (var cell in inventory.Cells)
            {
                // Leaves this bag's loop; later bags stop here at their first cell too. With 30
                // entries and bags of 20 and 15 cells, the last 5 cells are not listed.
                if (index >= Items.Count)
                {
                    break;
                }

                var item = Items[index++];
                // Empty and non-furniture cells take an entry as well, so that it can appear when
                // furniture lands in the cell. Init raises no OnChange, hence the count is taken
                // here.
                item.Init(_currentItem!, cell);
                if (!item.IsEmpty)
                {
                    _itemsCount++;
                }

                item.OnChange += _onChange;
                _itemsController[cell] = item;
            }
        }

        ShowPrompt();
    }

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
        {
            UpdateItems();
            return;
        }

        // The "no furniture" prompt belongs to this list: it goes with it, not over the Build list.
        PromptLabel?.SceneObject.SetSafeActive(false);
        ResetSelection();
        BuilderController.CancelMoving();
    }

    public override void ResetSelection() => _currentItem!.Item = null;

    public override void SetCell(IInventoryCell cell)
    {
        // A cell the last listing did not show has no entry: nothing is chosen.
        if (_itemsController.TryGetValue(cell, out var item) && !item.IsEmpty)
        {
            _currentItem!.Item = item;
        }
    }

    public override void Dispose()
    {
        ClearItems();
        Items.Clear();
        if (_currentItem != null)
        {
            _currentItem.Selected -= _onItem;
        }

        _currentItem = null;
    }

    private void ClearItems()
    {
        _itemsCount = 0;
        foreach (var item in _itemsController.Values)
        {
            item.OnChange -= _onChange;
            item.Dispose();
        }

        _itemsController.Clear();
    }

    private void OnChange(bool shown)
    {
        if (!shown)
        {
            _currentItem!.Item = null;
        }

        // The count stays right because an entry reports real flips alone: from 1, an entry going
        // empty gives 0 and brings up the prompt.
        _itemsCount += shown ? 1 : -1;
        ShowPrompt();
    }

    private void ShowPrompt()
    {
        if (PromptLabel != null)
        {
            PromptLabel.SceneObject.SetSafeActive(_itemsCount == 0);
        }

        PackShown();
    }

    // The entries stand one per bag cell; those shown close up from the left, so a piece in a late
    // cell of a full bag (or of a backpack) is not pushed off the strip.
    private void PackShown()
    {
        // Taken once, since later readings would give positions already packed. The layout has to
        // be in place, and Items filled, by the first call.
        if (_slots.Count == 0)
        {
            _slots.AddRange(Items.Select(item => Engine.Ui.UiObjects.RectOf(item.RootGo).AnchoredPosition));
        }

        var slot = 0;
        for (var i = 0; i < Items.Count && i < _slots.Count; i++)
        {
            var rect = Engine.Ui.UiObjects.RectOf(Items[i].RootGo);
            // Shown entries take the next free slot, hidden ones go to their own. With furniture
            // in entries 1 and 4 of five, entry 1 moves to slot 0 and entry 4 to slot 1; hidden
            // entry 0 shares slot 0 unseen.
            rect.AnchoredPosition = Items[i].IsEmpty ? _slots[i] : _slots[slot++];
        }
    }

    private void OnItemSelected(Selection<InventoryPanelItemController> selection, InventoryPanelItemController? oldItem, InventoryPanelItemController? newItem)
    {
        // Null after a reset or for furniture without a view; no price is checked here, unlike in
        // the Build list.
        if (newItem?.GradeView == null)
        {
            return;
        }

        StartDraft(newItem.GradeView);
    }
}

/// <summary>One furniture item of the bags: its icon and count; empty and non-furniture cells show nothing.</summary>
public sealed class InventoryPanelItemController : ControllerBase
{
    private readonly SelectedHandler<InventoryPanelItemController> _onSelected;
    private readonly Action _onClick;
    private readonly Action<IInventoryCell, IInventoryStack> _onAdded;
    private readonly Action<IInventoryCell, IInventoryStack> _onRemoved;
    private readonly Action<IInventoryStack, int, int> _onAmount;
    private Selection<InventoryPanelItemController>? _currentItem;
    private IInventoryCell? _cell;
    private IInventoryStack? _stack;
    private bool _listening;

    public InventoryPanelItemController()
    {
        _onSelected = CurrentItemOnSelected;
        _onClick = OnButtonClick;
        // The lambdas are kept in fields because removal needs the same delegate. UpdateItem reads
        // the stack from the cell, not from the argument, so the cell must have changed before it
        // raises the event.
        _onAdded = (_, stack) =>
        {
            Watch(stack);
            UpdateItem();
        };
        _onRemoved = (_, _) =>
        {
            Watch(null);
            UpdateItem();
        };
        _onAmount = OnAmountChanged;
    }

    /// <summary>
    /// Raised with true when the entry starts to show furniture and false when it stops; Init
    /// raises nothing.
    /// </summary>
    public event Action<bool>? OnChange;

    public SceneObject RootGo { get; set; } = null!;

    public Image? Icon { get; set; }

    public Image? Background { get; set; }

    public Label? Count { get; set; }

    public Button? Button { get; set; }

    public Color ActiveColor { get; set; } = Color.White;

    public Color InactiveColor { get; set; } = Color.White;

    public Func<string, Sprite?> SpriteOf { get; set; } = _ => null;

    public StructureView? GradeView { get; private set; }

    public bool IsEmpty { get; private set; } = true;

    public void Init(Selection<InventoryPanelItemController> currentItem, IInventoryCell cell)
    {
        _currentItem = currentItem;
        _cell = cell;
        cell.StackAdded += _onAdded;
        cell.StackRemoved += _onRemoved;
        Watch(cell.Stack);
        IsEmpty = true;
        UpdateItem(true);
    }

    public void UpdateItem() => UpdateItem(false);

    public void OnButtonClick()
    {
        BuilderSounds.Play(Sound.Click);
        if (_currentItem != null && _currentItem.Item != this)
        {
            _currentItem.Item = this;
        }
    }

    /// <summary>
    /// Leaves the entry ready for another Init, as UpdateItems does on each refresh. _currentItem
    /// is kept because Listen returns early without it and would leave the handlers attached.
    /// </summary>
    public override void Dispose()
    {
        Watch(null);
        if (_cell != null)
        {
            _cell.StackAdded -= _onAdded;
            _cell.StackRemoved -= _onRemoved;
        }

        OnChange = null;
        RootGo.SetSafeActive(false);
        Listen(false);
        _cell = null;
    }

    private void UpdateItem(bool first)
    {
        var wasEmpty = IsEmpty;
        // No cell, no stack and a stack without the furniture tag all count as empty.
        IsEmpty = _cell?.Stack is not { } stack || !stack.Tags.Contains(InventoryPanelController.FurnitureTag);
        RootGo.SetSafeActive(!IsEmpty);
        if (!IsEmpty)
        {
            var id = _cell!.Stack!.Id;
            // An id without a view still shows its icon and count, but choosing it starts no
            // draft.
            GradeView = BuildingServices.Refs.FurnitureViews.TryGetValue(id, out var view) ? view as StructureView : null;
            if (Icon != null)
            {
                Icon.Sprite = SpriteOf("stack:" + id);
            }

            ShowCount(_cell.Stack!.GetAmount());
            Listen(true);
        }
        else
        {
            Listen(false);
        }

        // Reported on a flip alone: one furniture stack replaced by another raises nothing if the
        // entry did not pass through empty.
        if (!first && wasEmpty != IsEmpty)
        {
            OnChange?.Invoke(!IsEmpty);
        }
    }

    private void ShowCount(int amount)
    {
        if (Count != null)
        {
            Count.Text = amount.ToString(CultureInfo.InvariantCulture);
            // A single piece shows no number: 1 hides the label, 2 shows it.
            Count.Enabled = amount > 1;
        }
    }

    private void Watch(IInventoryStack? stack)
    {
        // Lets go of the old stack before taking the new, so amounts come from one stack at a
        // time; null just lets go.
        if (_stack != null)
        {
            _stack.AmountChanged -= _onAmount;
        }

        _stack = stack;
        if (_stack != null)
        {
            _stack.AmountChanged += _onAmount;
        }
    }

    private void Listen(bool on)
    {
        if (on == _listening || _currentItem == null)
        {
            return;
        }

        _listening = on;
        if (on)
        {
            _currentItem.Selected += _onSelected;
            Button?.OnClick.AddListener(_onClick);
        }
        else
        {
            _currentItem.Selected -= _onSelected;
            Button?.OnClick.RemoveListener(_onClick);
        }
    }

    private void OnAmountChanged(IInventoryStack stack, int oldAmount, int newAmount)
    {
        // A used-up stack clears the choice here; the entry itself is hidden when the cell reports
        // StackRemoved.
        if (newAmount <= 0)
        {
            if (_currentItem != null)
            {
                _currentItem.Item = null;
            }

            return;
        }

        ShowCount(newAmount);
    }

    private void CurrentItemOnSelected(Selection<InventoryPanelItemController> selection, InventoryPanelItemController? oldItem, InventoryPanelItemController? newItem)
    {
        if (Background != null)
        {
            Background.Color = newItem == this ? ActiveColor : InactiveColor;
        }
    }
}

/// <summary>The roof toggle of the build panel: flips on release, off at the start of a scene.</summary>
public sealed class RoofButtonController : ControllerBase, IPointerDownHandler, IPointerUpHandler
{
    private BuilderController? _builderController;
    private bool _isVisible;

    public SceneObject RootGo { get; set; } = null!;

    public RectTransform? RootTransform { get; set; }

    public Image? StateIcon { get; set; }

    public Sprite? VisibleSprite { get; set; }

    public Sprite? InvisibleSprite { get; set; }

    public bool IsVisible => _isVisible;

    public void Init(BuilderController builderController) => _builderController = builderController;

    public void OnPointerDown(PointerEventData eventData) => OnPointerDown();

    public void OnPointerUp(PointerEventData eventData) => OnPointerUp();

    public void OnPointerDown()
    {
        if (RootTransform != null)
        {
            // Shrinks to nine tenths while held; OnPointerUp restores it before the flip.
            RootTransform.Transform.LocalScale = new Vector3(0.9f);
        }
    }

    public void OnPointerUp()
    {
        if (RootTransform != null)
        {
            RootTransform.Transform.LocalScale = Vector3.One;
        }

        _isVisible = !_isVisible;
        UpdateState();
    }

    public void ChangeState()
    {
        _isVisible = !_isVisible;
        UpdateState();
    }

    /// <summary>
    /// Applies the flag without flipping it, so BuilderUiController can call it on opening to bring
    /// the roof back to the button's state.
    /// </summary>
    public void UpdateState()
    {
        if (StateIcon != null)
        {
            StateIcon.Sprite = _isVisible ? VisibleSprite : InvisibleSprite;
        }

        _builderController?.ShowRoof(_isVisible);
    }

    public override void Dispose()
    {
    }
}
