/*
 * Binds one cell view to one model cell and keeps its picture in step with the stack inside. Init
 * subscribes to the cell's stack events, and each of them leads to Redraw, which replaces the
 * stack controller that draws the contents. Cells with a tag also listen to the drag channels of
 * the shared view model, to light up while a matching stack is dragged. SetActive gates the
 * gestures and the highlight. Dispose undoes the subscriptions and frees the view for another
 * Init.
 */
using System.Numerics;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Core;
using Vesk.Engine.Ui.Events;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Grid;

/// <summary>
/// One cell view: shows its model cell's stack through a stack controller and turns pointer gestures
/// into events on the shared view model. It never changes the model itself.
/// </summary>
public sealed partial class InventoryCellController : ControllerBase,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public const float DoubleClickSeconds = 0.25f;
    public const float TooltipSeconds = 0.2f;
    /// <summary>
    /// The largest cell count that still fits without scrolling: a set of 25 cells does not scroll,
    /// one of 26 does.
    /// </summary>
    public const int ScrollCellCount = 25;

    private InventoryViewModel? _inventoryViewModel;
    /// <summary>
    /// Set by the owning grid; while false, clicks, drags and highlighting do nothing.
    /// </summary>
    private bool _isActive;
    private bool _isHighlighted;
    private bool _needScroll;
    private bool _isPressed;
    private bool _isScrolling;
    private float _time;
    private readonly Cells.HoverTooltip _hover = new();
    /// <summary>
    /// Negative infinity makes the gap before the very first click infinite, so that click cannot
    /// pass for the second half of a double click.
    /// </summary>
    private double _lastClickTime = double.NegativeInfinity;
    private IInventoryCell? _inventoryCell;
    private TagInventoryCell? _equipInventoryCell;
    private IInventoryStack? _inventoryStack;
    private IStackController? _stackController;

    public InventoryCellContainer Container { get; set; } = null!;

    public bool IsInitialized { get; private set; }

    public IInventorySet? Inventories { get; private set; }

    public IInventoryCell? InventoryCell => _inventoryCell;

    public bool IsActive => _isActive;

    public bool IsHighlighted => _isHighlighted;

    public IStackController? StackController => _stackController;

    /// <summary>Time source of clicks; the engine's clock unless a test says otherwise.</summary>
    public static Func<double> ClickClock { get; set; } = () => Time.TimeSinceStartup;

    /// <summary>
    /// Does nothing while the view is already bound, so a view must be disposed before it can take
    /// another cell.
    /// </summary>
    public void Init(InventoryViewModel viewModel, IInventorySet inventories, IInventoryCell cell)
    {
        if (IsInitialized)
        {
            return;
        }

        _inventoryViewModel = viewModel;
        _inventoryCell = cell;
        _inventoryStack = cell.Stack;
        cell.StackAdded += OnStackAdded;
        cell.StackRemoved += OnStackRemoved;
        _equipInventoryCell = cell as TagInventoryCell;
        // Only a tagged cell can be a highlighted drag target, so plain cells stay off the drag
        // channels. Dispose tests the same field to unsubscribe, which is why it clears the field
        // afterwards.
        if (_equipInventoryCell != null)
        {
            viewModel.CurrentDragBegin.Selected += OnDragBeginHighlight;
            viewModel.CurrentDragEnd.Selected += OnDragEndHighlight;
        }

        Inventories = inventories;
        Container.CountLabel?.SceneObject.SetActive(false);
        // Needs the view model and the cell stored above; it draws the stack the cell already
        // holds, for which no StackAdded event will come.
        Redraw();
        _needScroll = inventories.CellsCount() > ScrollCellCount;
        IsInitialized = true;
    }

    public override void Dispose()
    {
        if (!IsInitialized)
        {
            return;
        }

        IsInitialized = false;
        ResetHighlight();
        if (_equipInventoryCell != null)
        {
            _inventoryViewModel!.CurrentDragBegin.Selected -= OnDragBeginHighlight;
            _inventoryViewModel.CurrentDragEnd.Selected -= OnDragEndHighlight;
        }

        _inventoryCell!.StackAdded -= OnStackAdded;
        _inventoryCell.StackRemoved -= OnStackRemoved;
        _inventoryCell = null;
        _equipInventoryCell = null;
        _inventoryStack = null;
        Inventories = null;
        _stackController?.Dispose();
        _stackController = null;
        _isPressed = false;
    }

    public void SetActive(bool active)
    {
        _isActive = active;
        if (active)
        {
            ResetBackground();
        }
        else
        {
            // White at 0.4 alpha fades the background of a cell not in use; ResetBackground
            // restores full white.
            Container.Background.Color = new Engine.Rendering.Color(1, 1, 1, 0.4f);
        }
    }

    public void SetEnabled(bool enabled)
    {
        // With a stack, its controller decides how enabled and disabled look; without one, the
        // bare background is restored.
        if (_stackController != null)
        {
            _stackController.SetEnabled(enabled);
        }
        else
        {
            ResetBackground();
        }
    }

    public void SetSelect(bool selected)
    {
        if (selected)
        {
            Container.Background.Sprite = Container.ActiveSprite;
        }
        else
        {
            ResetBackground();
        }
    }

    public void ResetBackground()
    {
        // The stack may bring its own background; an empty cell, or a stack without one, falls
        // back to the inactive sprite.
        Container.Background.Sprite = _stackController?.BackgroundSprite ?? Container.InactiveSprite;
        Container.Background.Color = Engine.Rendering.Color.White;
    }

    public void ResetHighlight()
    {
        if (!_isActive || !_isHighlighted)
        {
            return;
        }

        _isHighlighted = false;
        // The cleanup mirrors how OnDragBeginHighlight marked the cell: a separate highlight image
        // is just switched off, while a swapped background sprite must be put back.
        if (Container.Highlight != null)
        {
            Container.Highlight.Enabled = false;
        }
        else if (!ReferenceEquals(_inventoryViewModel?.CurrentSelected.Item, _inventoryCell))
        {
            ResetBackground();
        }
    }

    public void HideTooltip() => DialogServices.HideTooltip();

    private void OnStackAdded(IInventoryCell cell, IInventoryStack stack)
    {
        _inventoryStack = stack;
        Redraw();
    }

    private void OnStackRemoved(IInventoryCell cell, IInventoryStack stack) => Redraw();

    /// <summary>
    /// Rebuilds the picture from the cell's present stack. The old stack controller is disposed
    /// before a new one is created, as both draw into the same Container.
    /// </summary>
    private void Redraw()
    {
        _stackController?.Dispose();
        _stackController = null;
        var cell = _inventoryCell!;
        if (cell.Stack is not { } stack)
        {
            _inventoryStack = null;
            // A selected cell that has lost its stack gives up the selection, so listeners do not
            // keep pointing at an empty cell.
            if (ReferenceEquals(_inventoryViewModel!.CurrentSelected.Item, cell))
            {
                _inventoryViewModel.CurrentSelected.Item = null;
            }
        }
        else
        {
            _inventoryStack = stack;
            _stackController = StackControllers.Create(_inventoryViewModel!, Container, stack);
            _stackController.Init();
        }

        // Runs last because SetEnabled works on whichever stack controller was just set, or on the
        // background when there is none.
        SetEnabled(!cell.IsEmpty());
    }

    private void OnDragBeginHighlight(Foundation.Selection<IInventoryCell> selection, IInventoryCell? old, IInventoryCell? dragged)
    {
        // Passes when the dragged stack carries this cell's tag and the cell is active; a null
        // from a drag off an empty cell stops here.
        if (dragged?.Stack is not { } stack || !_isActive || _equipInventoryCell == null || !stack.Tags.Contains(_equipInventoryCell.Tag))
        {
            return;
        }

        _isHighlighted = true;
        if (Container.Highlight != null)
        {
            Container.Highlight.Enabled = true;
        }
        else
        {
            Container.Background.Sprite = Container.HighlightSprite;
        }

        // Tells listeners which cell would suit the dragged stack; with several matching cells,
        // the last one to handle the event stays as the value.
        _inventoryViewModel!.CurrentDragTargetSelected.Item = _inventoryCell;
    }

    private void OnDragEndHighlight(Foundation.Selection<IInventoryCell> selection, IInventoryCell? old, IInventoryCell? ended) => ResetHighlight();

    private TooltipParams TooltipFor(IInventoryStack stack)
    {
        var view = Refs.InventoryStackViews.Get<InventoryStackView>(stack.Id)!;
        var rect = Container.Transform2D;
        // The second argument is half the cell's height, cut to a whole number: a height of 75
        // gives 37.
        return new TooltipParams(rect.Position, (int)(rect.Size.Y / 2), view.LocalizedName, view.LocalizedTooltip);
    }

    private static Vector2 Direction(PointerEventData data) => data.Position - data.PressPosition;
}
