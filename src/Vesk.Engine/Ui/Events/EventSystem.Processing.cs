/*
 * Turns one frame of input into interface events. Layout is brought up to date first, then each
 * touch updates its own pointer record and goes through press, move or release, and the hover
 * comes last with a separate record. What a press stores (the pressed element, the click target,
 * the drag target) decides which elements later moves and the release reach. Handlers are found by
 * walking up from the element hit, and a handler that throws is logged without stopping the rest.
 */
using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui.Events;

public sealed partial class EventSystem
{
    /// <summary>Runs one frame of input through the interface.</summary>
    public void Process(InputState input, int screenWidth, int screenHeight)
    {
        // Ray casts test element rectangles, so the layout must be current before the first one.
        UiRaycaster.PrepareLayout(screenWidth, screenHeight);

        // A finger that is not on the screen this frame is over nothing.
        foreach (var pointer in _pointers.Values)
        {
            pointer.PointerCurrentRaycast = null;
        }

        var touch0 = false;
        foreach (var touch in input.Touches)
        {
            touch0 |= touch.FingerId == 0;
            ProcessTouch(touch);
        }

        // The hover follows the mouse, or the first finger while it is down.
        ProcessHover(touch0 ? FirstPosition(input) : input.MousePosition, input.ScrollDelta);
    }

    private static Vector2 FirstPosition(InputState input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.FingerId == 0)
            {
                return touch.Position;
            }
        }

        return input.MousePosition;
    }

    private void ProcessTouch(Touch touch)
    {
        // The record outlives the touch: the next press with the same finger id needs its last
        // press, time and click count.
        if (!_pointers.TryGetValue(touch.FingerId, out var data))
        {
            data = new PointerEventData { PointerId = touch.FingerId };
            _pointers[touch.FingerId] = data;
        }

        data.IsMouse = touch.IsMouse;
        // Worked out before Position is overwritten. A new touch gets zero, since the stored
        // position belongs to the finger's previous touch.
        data.Delta = touch.Phase == TouchPhase.Began ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        data.PointerCurrentRaycast = UiRaycaster.Raycast(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(data);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Move(data);
                break;
            default:
                // The last movement counts before the release, so a touch that first crosses the
                // drag threshold on its final frame ends as a drag, not a click.
                Move(data);
                Release(data, touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    private void Press(PointerEventData data)
    {
        var hit = data.PointerCurrentRaycast;
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;

        var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, (h, d) => h.OnPointerDown(d));
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        // An element that handles only clicks still counts as pressed, for selection and for
        // double clicks.
        press ??= click;

        var now = Core.Time.RealtimeSinceStartup;
        // Each press is timed from the one before, so ClickTime is read here before it is
        // replaced. With a limit of 0.3, presses on one element at 1.0, 1.2 and 1.4 seconds count
        // 1, 2 and 3; another at 1.8 starts again at 1.
        data.ClickCount = press != null && press == data.LastPress && now - data.ClickTime < MultiClickTime ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.LastPress = press;
        data.PointerPress = press;
        data.ClickTarget = click;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit) ?? ExecuteEvents.GetEventHandler<IBeginDragHandler>(hit);
        // Null when nothing under the pointer handles a press or click, so pressing empty space
        // clears the selection.
        _selected = press;
    }

    private void Move(PointerEventData data)
    {
        if (data.PointerDrag == null)
        {
            return;
        }

        // Measured from the press point, not the last frame: with a threshold of 10, a press at
        // (100, 100) becomes a drag at (106, 108). Without a drag target this is never reached,
        // and the touch can still click however far it moves.
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, (h, d) => h.OnBeginDrag(d));
        }

        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerEventData data, bool ended)
    {
        var hit = data.PointerCurrentRaycast;
        // Goes to the element pressed, even if the pointer has left it or the touch was cancelled.
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp(d));
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        // A click needs the same click handler under the pointer at press and at release.
        if (ended && data.EligibleForClick && click != null && click == data.ClickTarget)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(click, data, (h, d) => h.OnPointerClick(d));
        }

        if (data.Dragging)
        {
            if (ended)
            {
                ExecuteEvents.ExecuteHierarchy<IDropHandler>(hit, data, (h, d) => h.OnDrop(d));
            }

            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, (h, d) => h.OnEndDrag(d));
        }

        data.PointerPress = null;
        data.ClickTarget = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    private void ProcessHover(Vector2 position, float scroll)
    {
        var hover = _hover;

        // A pointer that stayed where it was over an interface that did not change is over what it was over.
        var version = UiChanges.Version;
        // Both must hold: an element can move under a resting pointer, which changes the version
        // but not the position.
        var still = position == hover.Position && version == _hoverSettledAt;
        hover.Delta = position - hover.Position;
        hover.Position = position;
        var hit = hover.PointerCurrentRaycast;
        if (!still)
        {
            hit = UiRaycaster.Raycast(position);
            hover.PointerCurrentRaycast = hit;
            var enter = ExecuteEvents.GetEventHandler<IPointerEnterHandler>(hit);
            if (enter != hover.PointerEnter)
            {
                // Exit runs while PointerEnter still names the old element; enter runs once it
                // names the new one.
                ExecuteEvents.Execute<IPointerExitHandler>(hover.PointerEnter, hover, (h, d) => h.OnPointerExit(d));
                hover.PointerEnter = enter;
                ExecuteEvents.Execute<IPointerEnterHandler>(enter, hover, (h, d) => h.OnPointerEnter(d));
            }

            // If handlers changed the interface meanwhile, the hit may be stale; -1 marks it
            // unsettled so that the next frame casts again.
            _hoverSettledAt = UiChanges.Version == version ? version : -1;
        }

        if (scroll != 0)
        {
            hover.ScrollDelta = scroll;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit, hover, (h, d) => h.OnScroll(d));
        }
    }
}
