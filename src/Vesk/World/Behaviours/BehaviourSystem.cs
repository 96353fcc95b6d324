using Vesk.Models.Characters;
using Vesk.Foundation;

namespace Vesk.World.Behaviours;

/// <summary>Sends "update" to the behaviour of every registered creature ten times a second.</summary>
public class BehaviourSystem : RateSystem<CharacterModel>
{
    public const float Rate = 10f;

    public BehaviourSystem()
        : base(Rate)
    {
    }

    protected override void Update(CharacterModel character, double deltaTime) => character.Behaviour.DispatchEvent("update");
}
