using Vesk.App.View.Sounds;
using Vesk.Engine.Core;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Grid;

public sealed partial class InventoryCellController
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_isActive && _inventoryCell?.Stack != null)
        {
            _isPressed = true;
            _time = 0;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isActive)
        {
            return;
        }

        HideTooltip();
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
        _isPressed = false;
        var model = _inventoryViewModel!;
        if (_needScroll && IsMostlyVertical(Direction(eventData)))
        {
            _isScrolling = true;
            model.ScrollDragBegin.Item = eventData;
            return;
        }

        if (!cell.IsEmpty())
        {
            DialogServices.Play(Sound.Drag);
        }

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
        _inventoryViewModel!.CurrentDrop.Item = cell;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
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
        if (!_isPressed || _inventoryCell?.Stack is not { } stack)
        {
            return;
        }

        _time += deltaTime;
        if (_time > TooltipSeconds)
        {
            if (!_isScrolling)
            {
                DialogServices.Tip?.ShowTooltip(TooltipFor(stack));
            }

            _isPressed = false;
        }
    }

    /// <summary>The first movement's angle, clockwise from straight up, lies within 20 degrees of the vertical.</summary>
    public static bool IsMostlyVertical(System.Numerics.Vector2 direction)
    {
        var angle = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        if (angle < 0)
        {
            angle += 360f;
        }

        return angle <= 20 || (angle >= 160 && angle <= 200) || angle >= 340;
    }
}
