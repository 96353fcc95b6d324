using Vesk.Engine.Input;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Engine.Ui.Events;

/// <summary>
/// A key that works the interface element it sits on as a click on the element's middle would: only
/// while such a click would reach it (it shows, nothing lies over it, no dialog's shade covers it). The
/// element's press, release and click handlers run in that order. Keys do nothing while a text field
/// has the focus, nor with Alt or Control held (those are the window's own keys).
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key Key { get; set; }

    /// <summary>Whether the keys may work the interface now: no text field takes them, no modifier is held.</summary>
    public static bool KeysFree(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return !InputField.AnyFocused
            && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt)
            && !input.GetKey(Key.LeftControl) && !input.GetKey(Key.RightControl);
    }

    /// <summary>Clicks the element with the key's press; false when a click at its middle would not reach it.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var centre = rect.GetScreenRect().Center;
        var hit = UiRaycaster.Raycast(centre);
        if (!IsAtOrUnder(hit, SceneObject))
        {
            return false;
        }

        var data = new PointerEventData { PointerId = -2, Position = centre, PressPosition = centre, PointerCurrentRaycast = hit, EligibleForClick = true, ClickCount = 1 };
        var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.PointerPress = press ?? click;
        ExecuteEvents.Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        ExecuteEvents.Execute<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        return true;
    }

    protected override void Update()
    {
        var input = Input.Input.State;
        if (Key != Key.None && input.GetKeyDown(Key) && KeysFree(input))
        {
            Press();
        }
    }

    private static bool IsAtOrUnder(SceneObject? hit, SceneObject target)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == target)
            {
                return true;
            }
        }

        return false;
    }
}
