using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// Shows an activity whose own view the game does not register: the body plays the action the activity
/// stands for (attack, gather, vomit, startle, loot) while it runs, and returns to walking after.
/// </summary>
public sealed class ActivityStandInView : CharacterActivityView<ICharacterActivity>
{
    public ActivityStandInView(BattleController battleController, CharacterController character, ICharacterActivity activity)
        : base(battleController, character, activity)
    {
    }

    protected override void OnStart()
    {
        var animator = Character.AnimatorController;
        switch (Activity)
        {
            case IWeaponAttackActivity attack:
                Character.RefreshWeapon();
                animator?.Attack(attack.HitState);
                break;
            case GatheringAction:
                animator?.Gather();
                break;
            case PukeActivity:
                animator?.Puke();
                break;
            case StartleActivity:
                Character.Startle();
                break;
            case UnlockChestActivity:
                animator?.UseContainer();
                break;
        }
    }

    protected override void OnComplete() => Character.AnimatorController?.StopActionStance();

    protected override void OnDispose() => Character.AnimatorController?.StopActionStance();

    protected override void OnUpdate() => Character.UpdateSpeed();
}
