/*
 * Queues a PukeActivity and refuses another until that one has completed, been cleared or been
 * popped. The activity is not registered through SetInteractAction, so the flag set here, not the
 * controller's current action, is what holds back further presses.
 */
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Play.Interactions;

/// <summary>Being sick: every press vomits, one vomiting at a time.</summary>
public sealed class PukeInteraction : Interaction
{
    private readonly EntityActionHandler _onEnded;
    private PukeActivity? _pukeAction;
    private bool _defecateInProgress;

    public PukeInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
        _onEnded = OnEnded;
    }

    public bool IsInProgress => _defecateInProgress;

    public override bool CanStart(Location.Targets.IUseTargetController? target) => !_defecateInProgress;

    protected override void Action(ICharacterActivity? activity)
    {
        FaceTarget();
        var puke = new PukeActivity(CharacterModel);
        puke.Init();
        CharacterModel.Actions.Add(puke);
        _pukeAction = puke;
        _defecateInProgress = true;
        puke.Completed += _onEnded;
        puke.Cleared += _onEnded;
        puke.Poped += _onEnded;
        InteractController.LeaveInteractionLoop();
    }

    private void OnEnded(ICharacterActivity activity)
    {
        // Detaching from all three events makes the first ending the one that counts.
        activity.Completed -= _onEnded;
        activity.Cleared -= _onEnded;
        activity.Poped -= _onEnded;
        // The flag is lifted by the activity that set it, not by an earlier one.
        if (ReferenceEquals(activity, _pukeAction))
        {
            _pukeAction = null;
            _defecateInProgress = false;
        }
    }
}
