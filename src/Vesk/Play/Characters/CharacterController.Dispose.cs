/*
 * Takes the controller off its model and releases what Init built. Handlers on signals are torn
 * with the delegate instances kept in fields, and a field still null means that handler was not
 * bound. The flag set at the end makes Tick, AfterFrame and PlayActionSound return at once.
 */
namespace Vesk.Play.Characters;

public partial class CharacterController
{
    public override void Dispose()
    {
        // A negative wait is the idle sound loop's off state, so it is set before the playing
        // channel is stopped.
        _idleSoundWait = -1;
        StopIdleSound();
        if (_onStealthChanged != null)
        {
            _stealth?.AmountChangedSignal.Tear(_onStealthChanged);
            _poison?.AmountChangedSignal.Tear(_onStealthChanged);
        }

        if (_onHealthChanged != null)
        {
            _health?.AmountChangedSignal.Tear(_onHealthChanged);
        }

        if (_onInventoryChanged != null)
        {
            Model.Inventories.ChangedSignal.Tear(_onInventoryChanged);
        }

        _idleActivityView?.Dispose();
        // The idle view can also be the current one; the reference check keeps it from being
        // disposed twice here.
        if (_currentActivityView != null && !ReferenceEquals(_currentActivityView, _idleActivityView))
        {
            _currentActivityView.Dispose();
        }

        ModelView?.Dispose();
        ForgetDurability();
        if (_weaponCell != null)
        {
            _weaponCell.StackAdded -= OnWeaponAdded;
            _weaponCell.StackRemoved -= OnWeaponRemoved;
        }

        Model.OnSpeech -= OnSpeech;
        Model.OnChangePosition -= OnChangePosition;
        Model.OnChangeRotation -= OnChangeRotation;
        if (_onHit != null)
        {
            Model.HitSignal.Tear(_onHit);
        }

        Model.Actions.Changed -= ActionsOnChanged;
        if (_onMaxSpeedChanged != null)
        {
            Model.MaxSpeedChangedSignal.Tear(_onMaxSpeedChanged);
        }

        CharacterContainer.UseMarckController.Dispose();
        CharacterContainer.EnemyMarckController.Dispose();
        CharacterContainer.DoorTriggerController?.Dispose();
        UseTargetChecker.Dispose();
        EnemyTargetChecker.Dispose();
        _disposed = true;
    }
}
