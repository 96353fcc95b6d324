/*
 * Connects a character to the state machine its avatar names; without a name the machine gets no
 * description, and its events run no script.
 */
using Vesk.Models.Behaviours;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    /// <summary>The character's state machine, saved under "behaviour".</summary>
    public BehaviourModel Behaviour { get; }

    private void InitBehaviour(AvatarDescription avatar)
    {
        if (!string.IsNullOrEmpty(avatar.Behaviour))
        {
            Behaviour.Init(_refs.Behaviours.Get<BehaviourDescription>(avatar.Behaviour)!);
        }
    }
}
