using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>Standing still: what an empty queue does. It never completes.</summary>
public sealed class IdleAction : CharacterActivity
{
    public const string Key = "idle";

    public IdleAction(CharacterModel character)
        : base(Key, character)
    {
    }

    public override void Init()
    {
    }

    public override void Update(double deltaTime) => Character.ChangeSpeed(0);
}
