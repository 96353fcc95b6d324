using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>Standing still: the body settles to its idle as the speed falls.</summary>
public sealed class IdleActivityView : CharacterActivityView<IdleAction>
{
    public IdleActivityView(BattleController battleController, CharacterController character, IdleAction activity)
        : base(battleController, character, activity)
    {
    }

    protected override void OnComplete()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void OnUpdate() => Character.UpdateSpeed();
}
