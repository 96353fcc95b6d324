/*
 * Drives repeated weapon attacks by putting activities into the player's action queue. TryAttack
 * is the entry and queues only while the loop flag is set and no activity of its own is pending.
 * QueueAttack then either follows the enemy or attacks at once, and a follow that reaches its
 * enemy hands over to MakeAttack. Completion of an attack frees the pending slot for the next
 * TryAttack call, while ActionChanged ends the loop when a foreign activity takes the head.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Targeting;

namespace Vesk.Play.Controls;

/// <summary>
/// The held attack button: attacks the offered enemy again and again, walking up to it first when it is
/// beyond the weapon's reach. A running attack is never interrupted; anything else that takes the head of
/// the queue ends the loop until the button is pressed again.
/// </summary>
public sealed class PlayerAttackController : VeskController
{
    private const string IdleType = "idle";

    private readonly ActivityController _activityController;
    private readonly EntityActionHandler _onFollowCompleted;
    private readonly EntityActionHandler _onAttackCompleted;
    /// <summary>
    /// The follow or attack queued here and still pending; null lets TryAttack queue the next one.
    /// </summary>
    private ICharacterActivity? _currentAction;
    private bool _isAttackLoop;

    public PlayerAttackController(ActivityController activityController)
    {
        _activityController = activityController;
        _onFollowCompleted = FollowActionOnCompleted;
        _onAttackCompleted = AttackActionOnCompleted;
    }

    public bool IsInteractable => _activityController.IsInteractable;

    public bool IsAttackLoop => _isAttackLoop;

    public ICharacterActivity? CurrentAction => _currentAction;

    public void EnterAttackLoop() => _isAttackLoop = true;

    public void LeaveAttackLoop() => _isAttackLoop = false;

    public void TryAttack(IEnemyTargetController? target)
    {
        if (_activityController.IsGonnaPuke)
        {
            // Sickness ends the loop instead of pausing it, so EnterAttackLoop has to be called
            // again afterwards.
            LeaveAttackLoop();
            return;
        }

        if (_currentAction == null && _activityController.CanAttack && _isAttackLoop)
        {
            QueueAttack(target);
        }
    }

    public void ActionChanged(ICharacterActivity head)
    {
        // The pending activity and an idle one leave the loop running; any other head drops both
        // the pending activity and the loop.
        if (!ReferenceEquals(head, _currentAction) && head.Type != IdleType)
        {
            _currentAction = null;
            LeaveAttackLoop();
        }
    }

    private void QueueAttack(IEnemyTargetController? target)
    {
        var player = _activityController.PlayerCharacter;
        // Checked before Clear, which would otherwise throw a running attack out of the queue.
        if (player.Actions.Peek() is IWeaponAttackActivity)
        {
            return;
        }

        var from = player.Position;
        player.Actions.Clear();
        if (target != null)
        {
            var enemy = target.CharacterModel;
            // No weapon counts as reach 0. With reach 2, an enemy at distance 2 is attacked on the
            // spot and one at 2.5 is followed first.
            var reach = player.Weapon?.AttackRange ?? 0;
            if (Vector3.Distance(from, enemy.Position) > reach)
            {
                var follow = new FollowActivity(player, enemy);
                follow.Init();
                follow.Completed += _onFollowCompleted;
                // Set before Add, so that ActionChanged recognises this activity as its own when
                // it becomes the head.
                _currentAction = follow;
                player.Actions.Add(follow);
                return;
            }
        }

        // Also reached without a target; the attack is then built with a null one.
        MakeAttack(target?.CharacterModel);
    }

    private void MakeAttack(CharacterModel? target)
    {
        var player = _activityController.PlayerCharacter;
        var weapon = player.Weapon ?? throw new InvalidOperationException("The player's character has no weapon, not even fists");
        var description = weapon.AttackActionDescription;
        var state = QoInjector.Inject<IContentGameState>(false);
        var attack = FactoryManager.Factory.Build<IWeaponAttackActivity>(
            description.Type, player, state?.Player as Player, state?.CurrentLocation, target, description);
        attack.Init();
        attack.Completed += _onAttackCompleted;
        _currentAction = attack;
        player.Actions.Add(attack);
    }

    private void FollowActionOnCompleted(ICharacterActivity activity)
    {
        activity.Completed -= _onFollowCompleted;
        var follow = (FollowAbstractActivity)activity;
        if (follow.Followed)
        {
            // The slot passes straight from the follow to the attack, so TryAttack finds no gap in
            // which to queue another.
            MakeAttack(follow.Target);
        }
        else
        {
            // The enemy was not reached: the slot is freed but the loop flag stays, so the next
            // TryAttack may start over.
            _currentAction = null;
        }
    }

    private void AttackActionOnCompleted(ICharacterActivity activity)
    {
        activity.Completed -= _onAttackCompleted;
        _currentAction = null;
    }
}
