/*
 * Keeps the weapon in the body's hand in step with the weapon cell and announces when the player's
 * weapon breaks. Init and the cell's two handlers call RefreshWeapon, which reads the model's
 * current weapon. Durability is followed on one stack at a time, and Dispose lets go of it.
 */
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
    public const string WeaponBrokenNotice = "ui.notify.weapon_broken";
    public const string ToolsBreakSound = "tools_break";

    /// <summary>
    /// The stack that OnDurabilityChanged is attached to, or null when there is none.
    /// </summary>
    private DurabilityInventoryStack? _durabilityStack;

    /// <summary>Puts the model's current weapon into the body's hand.</summary>
    public void RefreshWeapon() => AnimatorController?.SetWeapon(Model.Weapon?.View.AnimationId, false);

    private void OnWeaponAdded(IInventoryCell cell, IInventoryStack stack)
    {
        Model.ClearAttackCount();
        RefreshWeapon();
        ListenDurability(stack);
    }

    private void OnWeaponRemoved(IInventoryCell cell, IInventoryStack stack)
    {
        Model.ClearAttackCount();
        RefreshWeapon();
        // Only the stack being listened to is forgotten, so removing another one leaves the
        // present listener in place.
        if (TargetingPlayer() && ReferenceEquals(stack, _durabilityStack))
        {
            ForgetDurability();
        }
    }

    // One listener at most: equipping the same stack again does not make its break play twice.
    private void ListenDurability(IInventoryStack? stack)
    {
        // Only the player character's durable stacks are followed, so other characters' weapons
        // give no break sound or notice.
        if (!TargetingPlayer() || stack is not DurabilityInventoryStack durable)
        {
            return;
        }

        ForgetDurability();
        _durabilityStack = durable;
        durable.DurabilityChanged += OnDurabilityChanged;
    }

    private void ForgetDurability()
    {
        if (_durabilityStack != null)
        {
            _durabilityStack.DurabilityChanged -= OnDurabilityChanged;
            _durabilityStack = null;
        }
    }

    private void OnDurabilityChanged(DurabilityInventoryStack stack, int oldValue, int newValue)
    {
        // Ordinary wear is ignored: 5 to 4 returns here, 1 to 0 goes on to the sound and the
        // notice.
        if (newValue > 0)
        {
            return;
        }

        RefreshWeapon();
        PlaySound(ToolsBreakSound);
        _battleController.UiController?.FollowNotify(WeaponBrokenNotice, NotifyHudType.Bad, false);
    }
}
