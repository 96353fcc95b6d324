/*
 * Translates pointer events on one cell into values on the channels of the shared
 * InventoryViewModel and decides when the stack's tooltip shows. A drag is sorted once, in
 * OnBeginDrag: it either scrolls the grid or carries the stack, and _isScrolling then steers
 * OnDrag, OnDrop, OnEndDrag and clicks until the drag ends. Hovering and long presses are timed in
 * Step, which Update runs every frame. Clicks, drag starts and drops on an inactive or unbound
 * cell are ignored.
 */
using Vesk.App.View.Sounds;
using Vesk.Engine.Core;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Grid;

public sealed partial class InventoryCellController
{
    public void OnPointerDown(PointerEventData eventData)
    {
        _hover.Restart();
        if (_isActive && _inventoryCell?.Stack != null)
        {
            // Arms the long press that Step counts; the time restarts so that an earlier press
            // adds nothing to this one.
            _isPressed = true;
            _time = 0;
        }
    }

    /// <summary>The mouse came over the cell: resting there shows the stack's tooltip after a moment.</summary>
    public void OnPointerEnter(PointerEventData eventData) => _hover.Enter();

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_hover.Exit())
        {
            HideTooltip();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isActive)
        {
            return;
        }

        HideTooltip();
        _hover.Restart();
        _isPressed = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_isActive || _isScrolling || _inventoryCell is not { } cell)
        {
            return;
        }

        var now = ClickClock();
        var gap = now - _lastClickTime;
        _lastClickTime = now;
        var model = _inventoryViewModel!;
        // The gap runs from the last click that passed the guard above. Clicks at 10.0 s and 10.2
        // s are 0.2 s apart, under 0.25, so the second clears the selection and reports a double
        // click instead of toggling.
        if (gap < DoubleClickSeconds)
        {
            if (!cell.IsEmpty())
            {
                model.CurrentSelected.Item = null;
                model.CurrentDoubleClick.Item = cell;
            }

            return;
        }

        if (cell.IsEmpty())
        {
            model.CurrentSelected.Item = null;
            return;
        }

        DialogServices.Play(App.View.Sounds.Sound.Click);
        model.CurrentSelected.Item = ReferenceEquals(model.CurrentSelected.Item, cell) ? null : cell;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!_isActive || _inventoryCell is not { } cell)
        {
            return;
        }

        HideTooltip();
        // Ends the long press, or its tooltip would open in the middle of the drag.
        _isPressed = false;
        var model = _inventoryViewModel!;
        if (StartsScroll(_needScroll, eventData.IsMouse, Direction(eventData)))
        {
            _isScrolling = true;
            model.ScrollDragBegin.Item = eventData;
            return;
        }

        if (!cell.IsEmpty())
        {
            DialogServices.Play(Sound.Drag);
        }

        // A drag from an empty cell publishes null, which replaces the cell of the previous drag
        // and which OnDragBeginHighlight ignores.
        model.CurrentDragBegin.Item = cell.IsEmpty() ? null : cell;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isActive || _inventoryCell is not { } cell)
        {
            return;
        }

        if (_isScrolling)
        {
            _inventoryViewModel!.ScrollDrag.Item = eventData;
        }
        else if (!cell.IsEmpty())
        {
            _inventoryViewModel!.CurrentDrag.Item = eventData;
        }
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (!_isActive || _isScrolling || _inventoryCell is not { } cell)
        {
            return;
        }

        DialogServices.Play(Sound.Drop);
        // This is the receiving cell, and it may be empty; the dragged one was published by its
        // own view through CurrentDragBegin.
        _inventoryViewModel!.CurrentDrop.Item = cell;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Activity is not tested here, so a cell switched off during a scroll still clears
        // _isScrolling and reports the scroll's end.
        if (_inventoryCell is not { } cell)
        {
            _isScrolling = false;
            return;
        }

        if (_isScrolling)
        {
            _isScrolling = false;
            _inventoryViewModel!.ScrollDragEnd.Item = eventData;
            return;
        }

        _inventoryViewModel!.CurrentDragEnd.Item = cell;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the long press (the engine calls it through <see cref="Update"/>).</summary>
    public void Step(float deltaTime)
    {
        if (_hover.Step(deltaTime) && _isActive && !_isPressed && !_isScrolling && _inventoryCell?.Stack is { } hovered)
        {
            DialogServices.Tip?.ShowTooltip(TooltipFor(hovered));
        }

        if (!_isPressed || _inventoryCell?.Stack is not { } stack)
        {
            return;
        }

        _time += deltaTime;
        // With frames of 0.05 s the tooltip opens once the sum passes 0.2 s; clearing _isPressed
        // below then keeps it from being shown again during the same hold.
        if (_time > TooltipSeconds)
        {
            if (!_isScrolling)
            {
                DialogServices.Tip?.ShowTooltip(TooltipFor(stack));
            }

            _isPressed = false;
        }
    }

    /// <summary>
    /// Whether a drag from a cell scrolls its grid rather than moving the stack: a finger that starts up
    /// or down scrolls a grid too long to show whole; the mouse drags the stack whichever way it starts,
    /// as its wheel scrolls.
    /// </summary>
    public static bool StartsScroll(bool needScroll, bool isMouse, System.Numerics.Vector2 firstMove) =>
        needScroll && !isMouse && IsMostlyVertical(firstMove);

    /// <summary>The first movement's angle, clockwise from straight up, lies within 20 degrees of the vertical.</summary>
    public static bool IsMostlyVertical(System.Numerics.Vector2 direction)
    {
        // X comes first so that zero lies straight up. A move of (-1, 10) gives about -5.7
        // degrees, becomes 354.3 and counts as vertical; (10, 10) gives 45 and does not.
        var angle = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        if (angle < 0)
        {
            angle += 360f;
        }

        return angle <= 20 || (angle >= 160 && angle <= 200) || angle >= 340;
    }
}
