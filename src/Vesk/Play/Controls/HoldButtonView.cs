using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Input;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Play.Controls;

/// <summary>
/// A location HUD button that is held: with the pointer, or with its desktop key while no popup is open.
/// It shrinks a little while held; letting go (the key included, popup or not) releases it.
/// </summary>
public abstract class HoldButtonView<T> : VeskView<T>, IPointerDownHandler, IPointerUpHandler
    where T : VeskPresenter
{
    public RectTransform RootTransform { get; set; } = null!;

    /// <summary>The desktop key that holds the button.</summary>
    public Key Key { get; set; }

    public Func<bool> IsAnyPopup { get; set; } = () => false;

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected abstract void OnPressed();

    protected abstract void OnReleased();

    protected override void Update()
    {
        if (!IsAttached)
        {
            return;
        }

        if (Input.GetKeyDown(Key) && !IsAnyPopup() && !Engine.Ui.Controls.InputField.AnyFocused)
        {
            Press();
        }
        else if (Input.GetKeyUp(Key))
        {
            Release();
        }
    }

    private void Press()
    {
        RootTransform.Transform.LocalScale = new Vector3(ActionButtonParts.PressedScale);
        OnPressed();
    }

    private void Release()
    {
        RootTransform.Transform.LocalScale = Vector3.One;
        OnReleased();
    }
}
