/*
 * Tracks the use target offered to the player and turns a held button into repeated interaction
 * attempts. Attaching hooks the player's target checker, poison stat, inventories and the tick
 * signal; changes of target, poison or inventory all end in one changed signal, after which the
 * derived properties can be read again. A press opens the interaction loop, each tick then tries
 * once, and a release, a disabled controller or detaching closes it. The pressed flag links these
 * steps.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Location.Objects;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Play.Interactions;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;

namespace Vesk.Play.Controls;

/// <summary>
/// The interact button's state: the use target the player's finder offers, the icon that fits it, and the
/// held button that lets the dispatcher try the interaction once per frame.
/// </summary>
public sealed class InteractButtonPresenter : VeskPresenter
{
    public const string BombIconFormat = "VeskUI/icon_{0}";
    public const string GenericBombIcon = "VeskUI/ui_bomb";

    private readonly QoSystem _system;
    private readonly InteractController _interactController;
    private readonly BattleController _battleController;
    private readonly QoSignalEmitter _changedSignal = new(false);
    /// <summary>
    /// Kept in a field, like the poison handler below, so that detaching removes the same delegate
    /// that attaching added.
    /// </summary>
    private readonly Action<IUseTargetController?> _onTargetChanged;
    private readonly Action<double, double> _onPoisonChanged;
    private TargetCheckerController<IUseTargetController>? _targetCheckerController;
    private Models.Resources.IResource? _poison;
    private IUseTargetController? _target;
    private bool _isPressed;

    public InteractButtonPresenter(InteractController interactController, BattleController battleController)
    {
        _system = QoInjector.Require<QoSystem>();
        _interactController = interactController;
        _battleController = battleController;
        _onTargetChanged = OnInteractTargetChanged;
        _onPoisonChanged = (_, _) => _changedSignal.Emit();
    }

    public QoSignal ChangedSignal => _changedSignal;

    public bool IsPressed => _isPressed;

    public IUseTargetController? Target => _target;

    public bool HasTarget => _target != null;

    public bool IsGonnaPuke => _interactController.IsGonnaPuke;

    /// <summary>
    /// Sickness alone is enough: with no target but IsGonnaPuke true, the button still counts as
    /// active.
    /// </summary>
    public bool IsActive => HasTarget || IsGonnaPuke;

    public string? TargetTag => _target?.ControllerTag;

    /// <summary>
    /// The cast gives null for no target and for any target that is not a mine.
    /// </summary>
    public string? MineToolIcon => (_target as LocationMineController)?.MineViewDescription.UseIcon;

    /// <summary>The bomb the player would use on the offered wall, or the generic bomb; none for anything else.</summary>
    public string? BombIcon
    {
        get
        {
            if (_target is not IWallController wall)
            {
                return null;
            }

            // Looked up on each read, not stored, so the answer follows what the player has now. A
            // bomb whose Id formats as 7 gives "VeskUI/icon_7".
            return _battleController.ActivityPlayer().GetSuitableBomb(wall.Tier) is { } bomb
                ? string.Format(CultureInfo.InvariantCulture, BombIconFormat, bomb.Id)
                : GenericBombIcon;
        }
    }

    public void OnPressed()
    {
        // A press while disabled leaves the flag false, so holding on does nothing once the
        // controller is enabled again.
        if (!_interactController.IsEnabled)
        {
            return;
        }

        _isPressed = true;
        _interactController.EnterInteractionLoop(_target);
    }

    public void OnReleased()
    {
        _isPressed = false;
        _interactController.LeaveInteractionLoop();
    }

    public void OnTick()
    {
        if (!_isPressed)
        {
            return;
        }

        if (_interactController.IsEnabled)
        {
            _interactController.TryInteract();
        }
        else
        {
            // Losing IsEnabled during a hold ends it as a release would; only a new press starts
            // the loop again.
            OnReleased();
        }
    }

    public void OnInteractTargetChanged(IUseTargetController? target)
    {
        _target = target;
        _changedSignal.Emit();
    }

    protected override void OnAttached()
    {
        var player = _battleController.ActivityPlayer();
        _targetCheckerController = _battleController.Characters[player].UseTargetChecker;
        _targetCheckerController.OnVisionChange += _onTargetChanged;
        // Read directly so that a target offered before attaching is known without waiting for a
        // change.
        _target = _targetCheckerController.CurrentTarget;
        if (player.Stats.TryGet("poison", out var poison))
        {
            _poison = poison;
            poison.AmountChangedSignal.Bind(_onPoisonChanged);
        }

        Bind(player.Inventories.ChangedSignal, _changedSignal.Emit);
        Bind(_system.TickSignal, OnTick);
    }

    protected override void OnDetached()
    {
        // Closes the loop for a button that is still held when the presenter detaches.
        OnReleased();
        _poison?.AmountChangedSignal.Tear(_onPoisonChanged);
        _poison = null;
        if (_targetCheckerController != null)
        {
            _targetCheckerController.OnVisionChange -= _onTargetChanged;
            _targetCheckerController = null;
        }
    }
}
