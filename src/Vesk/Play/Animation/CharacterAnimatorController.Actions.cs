/*
 * Starts, repeats and ends the body's actions by setting the triggers that
 * CharacterAnimatorAsset's transitions wait for. Attack, Gather, UseContainer, Puke and Startle
 * each pick a trigger and pass it to StartAction, which compares it with _currentActionParam and
 * the state the body is in. StopActionStance ends the action and resets that field to 0, meaning
 * no action. Both mark the display dirty, so Validate later updates the held items and the left
 * hand.
 */
using Vesk.Engine.Animation;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Play.Animation;

public sealed partial class CharacterAnimatorController
{
    private static readonly int _actionProcessHash = Animator.StringToHash(ActionProcess);
    private static readonly int _actionProcessStopHash = Animator.StringToHash(ActionProcessStop);
    private static readonly int _actionStopHash = Animator.StringToHash(ActionStop);
    private static readonly int _actionSpeedHash = Animator.StringToHash(ActionSpeed);
    private static readonly int _actionIndexHash = Animator.StringToHash(ActionIndex);

    /// <summary>
    /// Takes the hash of an action trigger. From walking it sets that trigger and ActionProcess;
    /// repeated in its stance, ActionProcess alone; repeated while still playing, ActionProcess
    /// with ActionProcessStop. Without a body, the mode and the current action are still recorded.
    /// </summary>
    public void StartAction(ActionMode mode, int actionParam, int index, float speed)
    {
        _actionMode = mode;
        var body = Body;
        // ActionStop is a bool and stays set after StopActionStance; left true, it would send the
        // new action straight back to Move.
        body?.SetBool(_actionStopHash, false);
        body?.ResetTrigger(_actionProcessStopHash);
        // The next state counts too, so an action still fading in is already seen as in process.
        var inProcess = IsStateTag(ActionProcessTag, true, true);
        var inStance = inProcess || IsStateTag(ActionIdleTag, true, true);
        if (!inStance || actionParam != _currentActionParam)
        {
            body?.SetTrigger(actionParam);
            if (_currentActionParam != 0 && _currentActionParam != actionParam)
            {
                // Drops the previous action's trigger in case it was never consumed; otherwise it
                // could fire together with the new ActionProcess.
                body?.ResetTrigger(_currentActionParam);
            }
        }

        // The same action again while it still plays: it starts over rather than queueing behind itself.
        if (actionParam == _currentActionParam && inProcess)
        {
            body?.SetTrigger(_actionProcessStopHash);
        }

        body?.SetTrigger(_actionProcessHash);
        body?.SetFloat(_actionSpeedHash, speed);
        body?.SetInteger(_actionIndexHash, index);
        _currentActionParam = actionParam;
        MarkDirty();
    }

    public void StopActionStance()
    {
        // With no action under way nothing changes, tool mode included, so repeated calls do no
        // harm.
        if (_currentActionParam == 0)
        {
            return;
        }

        _actionMode = ActionMode.Idle;
        _currentActionParam = 0;
        // Raised only when there is an action or stance to leave; a body already walking gets
        // false.
        Body?.SetBool(_actionStopHash, IsStateTag(ActionIdleTag, true, true) || IsStateTag(ActionProcessTag, true, true));
        _toolMode = false;
        MarkDirty();
        _weaponController?.WeaponContainer?.Trail?.SetActive(false);
    }

    /// <summary>
    /// Puts the tool away even when the weapon has no attack trigger and no action starts. The hit
    /// state is passed on as ActionIndex.
    /// </summary>
    public void Attack(int hitState)
    {
        _toolMode = false;
        MarkDirty();
        var trigger = AttackTrigger(_weaponController?.WeaponContainer);
        if (trigger != null)
        {
            StartAction(ActionMode.Attack, Animator.StringToHash(trigger), hitState, _attackSpeed);
        }
    }

    /// <summary>The attack trigger of a weapon model; fists without one, none for a knife.</summary>
    public static string? AttackTrigger(WeaponContainer? weapon) => weapon == null ? ActionAttackMeleeFists : weapon.AttackAnimation switch
    {
        WeaponAttackAnimation.Fists => ActionAttackMeleeFists,
        WeaponAttackAnimation.OneHand => ActionAttackMeleeOneHand,
        WeaponAttackAnimation.TwoHands => ActionAttackMeleeTwoHands,
        WeaponAttackAnimation.Pierce => ActionAttackPierce,
        WeaponAttackAnimation.Heavy => ActionAttackHeavy,
        _ => null,
    };

    public void Gather()
    {
        // Bare hands have their own trigger, but a tool with an unlisted work animation starts no
        // action, although tool mode is already on.
        string? trigger;
        if (_toolController?.ToolContainer is { } tool)
        {
            _toolMode = true;
            MarkDirty();
            trigger = tool.WorkAnimation switch
            {
                ToolWorkAnimation.Pickaxe => ActionGatherPickaxe,
                ToolWorkAnimation.Hatchet => ActionGatherHatchet,
                _ => null,
            };
        }
        else
        {
            trigger = ActionGatherHands;
        }

        if (trigger != null)
        {
            StartAction(ActionMode.Gather, Animator.StringToHash(trigger), 0, _gatherSpeed);
        }

        MarkDirty();
    }

    /// <summary>
    /// Use mode makes Validate hide both weapon and tool. TimedUseActivityView calls this at its
    /// start and StopActionStance at its end.
    /// </summary>
    public void UseContainer() => StartAction(ActionMode.Use, Animator.StringToHash(ActionUseContainer), 0, 1);

    public void Puke()
    {
        StartAction(ActionMode.Puke, Animator.StringToHash(ActionPuke), 0, 1);
        CharacterContainer?.VomitSfx?.SetActive(true);
    }

    public void Startle() => StartAction(ActionMode.Startle, StartleActionParam, 0, 1);
}
