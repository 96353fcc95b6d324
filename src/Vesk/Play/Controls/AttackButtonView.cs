using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Input;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Play.Controls;

/// <summary>
/// The attack button: the weapon in hand (or a fist's crossed swords) with its wear along the rim, bright
/// while an enemy is offered. Held with the pointer or the attack key, it attacks again and again.
/// </summary>
public sealed class AttackButtonView : VeskView<AttackButtonPresenter>, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 0.9f;

    public RectTransform RootTransform { get; set; } = null!;

    public Image DurabilitySprite { get; set; } = null!;

    public Image DurabilityBackSprite { get; set; } = null!;

    public Image WeaponIcon { get; set; } = null!;

    public Image DefaultIcon { get; set; } = null!;

    public ButtonFade Animator { get; set; } = null!;

    /// <summary>The desktop key that holds the button.</summary>
    public Key Key { get; set; } = Key.Space;

    public Func<bool> IsAnyPopup { get; set; } = () => false;

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnAttached()
    {
        Bind(Presenter!.AttackTargetChangedSignal, OnTargetChanged);
        Bind(Presenter.WeaponChangedSignal, OnWeaponChanged);
        Bind(Presenter.WeaponDurabilityChangedSignal, OnWeaponDurabilityChanged);
        Animator.Snap();
    }

    protected override void Update()
    {
        if (!IsAttached)
        {
            return;
        }

        if (Input.GetKeyDown(Key) && !IsAnyPopup())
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
        RootTransform.Transform.LocalScale = new Vector3(PressedScale);
        Presenter?.OnAttackPressed();
    }

    private void Release()
    {
        RootTransform.Transform.LocalScale = Vector3.One;
        Presenter?.OnAttackReleased();
    }

    private void OnTargetChanged() => Animator.SetTrigger(Presenter!.IsAttackAvailable ? "Show" : "Hide");

    private void OnWeaponChanged()
    {
        var sprite = Presenter!.IsWeaponVisible ? ActionButtonParts.Sprite(Presenter.WeaponSpriteId) : null;
        WeaponIcon.Sprite = sprite;
        WeaponIcon.SceneObject.SetActive(sprite != null);
        DefaultIcon.SceneObject.SetActive(sprite == null);
    }

    private void OnWeaponDurabilityChanged()
    {
        DurabilityBackSprite.SceneObject.SetActive(Presenter!.IsDurabilityVisible);
        DurabilitySprite.FillAmount = Presenter.DurabilityRatio;
    }
}
