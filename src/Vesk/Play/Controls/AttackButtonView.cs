using Vesk.Engine.Input;
using Vesk.Engine.Ui;

namespace Vesk.Play.Controls;

/// <summary>
/// The attack button: the weapon in hand (or a fist's crossed swords) with its wear along the rim, bright
/// while an enemy is offered. Held with the pointer or the attack key, it attacks again and again.
/// </summary>
public sealed class AttackButtonView : HoldButtonView<AttackButtonPresenter>
{
    public AttackButtonView()
    {
        Key = Key.Space;
    }

    public Image DurabilitySprite { get; set; } = null!;

    public Image DurabilityBackSprite { get; set; } = null!;

    public Image WeaponIcon { get; set; } = null!;

    public Image DefaultIcon { get; set; } = null!;

    public ButtonFade Animator { get; set; } = null!;

    protected override void OnAttached()
    {
        Bind(Presenter!.AttackTargetChangedSignal, OnTargetChanged);
        Bind(Presenter.WeaponChangedSignal, OnWeaponChanged);
        Bind(Presenter.WeaponDurabilityChangedSignal, OnWeaponDurabilityChanged);
        Animator.Snap();
    }

    protected override void OnPressed() => Presenter?.OnAttackPressed();

    protected override void OnReleased() => Presenter?.OnAttackReleased();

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
