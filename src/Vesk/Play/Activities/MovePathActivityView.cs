using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>A walk along a path: the model steps the waypoints, the controller carries the agent after it.</summary>
public sealed class MovePathActivityView : CharacterActivityView<MovePathAction>
{
    public MovePathActivityView(BattleController battleController, CharacterController character, MovePathAction activity)
        : base(battleController, character, activity)
    {
    }

    protected override void OnStart() => Character.AnimatorController?.SetTool(null);

    protected override void OnComplete()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void OnUpdate() => Character.UpdateSpeed();
}
