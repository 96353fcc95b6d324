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

    /// <summary>
    /// Stops the character once; while it stands the speed is not set again. A repeat would only have the
    /// speed's listeners work out what they already hold: the character's view works out its speed every
    /// frame of standing, and a change of the speed stats reaches the listeners on the next tick by itself.
    /// </summary>
    public override void Update(double deltaTime)
    {
        if (BitConverter.SingleToInt32Bits(Character.CurrentSpeed) != 0)
        {
            Character.ChangeSpeed(0);
        }
    }
}
