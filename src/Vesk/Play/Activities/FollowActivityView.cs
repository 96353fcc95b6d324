/*
 * Sets up the character's hands once at the start, then only refreshes its speed on each update.
 * The view does not move the character and subscribes to nothing, so completion and disposal have
 * nothing to undo.
 */
using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>Following a target: empty hand, the weapon shown, the walk at the model's speed.</summary>
public sealed class FollowActivityView : CharacterActivityView<FollowAbstractActivity>
{
    public FollowActivityView(BattleController battleController, CharacterController character, FollowAbstractActivity activity)
        : base(battleController, character, activity)
    {
    }

    protected override void OnStart()
    {
        Character.AnimatorController?.SetTool(null);
        Character.RefreshWeapon();
    }

    protected override void OnComplete()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void OnUpdate() => Character.UpdateSpeed();
}
