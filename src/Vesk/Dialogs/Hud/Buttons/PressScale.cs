using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>
/// A HUD button that answers the press itself: its root shrinks to 0.9 while the finger is down and
/// comes back when it is lifted, and the lift is the button's action.
/// </summary>
public sealed class PressScale : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 0.9f;

    public Transform RootTransform { get; set; } = null!;

    public event Action? Released;

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A button greyed out by its canvas group takes no press at all.
        if (!Engine.Ui.CanvasGroup.IsInteractable(SceneObject))
        {
            return;
        }

        IsPressed = true;
        RootTransform.LocalScale = new Vector3(PressedScale);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        RootTransform.LocalScale = Vector3.One;
        Released?.Invoke();
    }
}
