/*
 * Shows the stealth state as one of two images and turns pointer or key input into clicks.
 * Pressing only shrinks the button; letting go runs Click, which restores the size and asks the
 * presenter to toggle. The images are switched in OnStealthModeChanged, when the presenter signals
 * a changed stealth amount.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Input;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Play.Controls;

/// <summary>The sneak button: lit while the player sneaks; the pointer or the sneak key toggles it on release.</summary>
public sealed class SneakButtonView : VeskView<SneakButtonPresenter>, IPointerDownHandler, IPointerUpHandler
{
    public RectTransform RootTransform { get; set; } = null!;

    public Image ActiveSprite { get; set; } = null!;

    public Image InactiveSprite { get; set; } = null!;

    public Key Key { get; set; } = Key.C;

    public Func<bool> IsAnyPopup { get; set; } = () => false;

    public void OnPointerDown(PointerEventData eventData) => RootTransform.Transform.LocalScale = new Vector3(ActionButtonParts.PressedScale);

    public void OnPointerUp(PointerEventData eventData) => Click();

    protected override void OnAttached() => Bind(Presenter!.StealthChangedSignal, OnStealthModeChanged);

    protected override void Update()
    {
        if (!IsAttached || IsAnyPopup())
        {
            return;
        }

        if (Input.GetKeyDown(Key) && !Engine.Ui.Controls.InputField.AnyFocused)
        {
            RootTransform.Transform.LocalScale = new Vector3(ActionButtonParts.PressedScale);
        }
        else if (Input.GetKeyUp(Key))
        {
            Click();
        }
    }

    private void Click()
    {
        // Restored here and not left to OnStealthModeChanged, because the presenter may refuse the
        // toggle and then no stealth change follows.
        RootTransform.Transform.LocalScale = Vector3.One;
        Presenter?.OnClicked();
    }

    private void OnStealthModeChanged()
    {
        var active = Presenter!.IsStealthActive;
        // The two images get opposite states, so exactly one is switched on.
        ActiveSprite.SceneObject.SetActive(active);
        InactiveSprite.SceneObject.SetActive(!active);
        RootTransform.Transform.LocalScale = Vector3.One;
    }
}
