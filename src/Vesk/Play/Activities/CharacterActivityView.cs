/*
 * Gives the view of a single character's activity the battle and character controllers it acts on,
 * while the activity itself is handed to the base class, through which subclasses reach it.
 */
using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>An activity view of one character in the location scene.</summary>
public abstract class CharacterActivityView<T> : ActivityView<T>
    where T : class, ICharacterActivity
{
    protected CharacterActivityView(BattleController battleController, CharacterController character, T activity)
        : base(activity)
    {
        BattleController = battleController;
        Character = character;
    }

    public BattleController BattleController { get; }

    public CharacterController Character { get; }
}
