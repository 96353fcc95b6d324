/*
 * Routes the interact button to one Interaction per target tag and keeps two pieces of shared
 * state: the current target and the activity now being carried out. EnterInteractionLoop sets the
 * target, and TryInteract starts the matching interaction when no activity is registered. The
 * interactions report back through SetInteractAction, which blocks further starts, and
 * LeaveInteractionLoop, which forgets the target. ActionChanged lifts the block when another
 * activity comes to the head.
 */
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Stage;

namespace Vesk.Play.Interactions;

/// <summary>
/// Does whatever fits the thing the player holds the interact button at: looks up the interaction of the
/// target's tag once per frame, lets it check its preconditions, and lets it walk up and act. While the
/// player is sick the button vomits instead.
/// </summary>
public sealed class InteractController : VeskController
{
    public const string PukeKey = "puke";
    public const string MissingInteractionError = "Cannot perform '{0}' action - no UseBehavior associated";
    private const string IdleType = "idle";

    private readonly ActivityController _activityController;
    private readonly BattleController _battleController;
    /// <summary>
    /// Keyed by the target's ControllerTag, compared case-sensitively. Each interaction is created
    /// once and reused, so what it stores in its fields lasts from one press to the next.
    /// </summary>
    private readonly Dictionary<string, Interaction> _interactions;
    private ICharacterActivity? _currentAction;
    private IUseTargetController? _currentTarget;

    public InteractController(ActivityController activityController, BattleController battleController)
    {
        _activityController = activityController;
        _battleController = battleController;
        var player = activityController.PlayerCharacter;
        _interactions = new Dictionary<string, Interaction>(StringComparer.Ordinal)
        {
            ["loot"] = new LootInteraction(this, player),
            ["chest"] = new ChestInteraction(this, player),
            ["resource"] = new MineInteraction(this, player),
            ["character"] = new CharacterInteraction(this, player),
            ["player"] = new CharacterInteraction(this, player),
            ["workbench"] = new WorkbenchInteraction(this, player),
            ["collection"] = new CollectionInteraction(this, player),
            ["trader"] = new TraderInteraction(this, player),
            [PukeKey] = new PukeInteraction(this, player),
            ["decor"] = new DecorInteraction(this, player),
            ["wall"] = new WallInteraction(this, player),
        };
    }

    public BattleController BattleController => _battleController;

    public ActivityController ActivityController => _activityController;

    public bool IsEnabled => _activityController.IsInteractable;

    public bool IsGonnaPuke => _activityController.IsGonnaPuke;

    public ICharacterActivity? CurrentAction => _currentAction;

    public IUseTargetController? CurrentTarget => _currentTarget;

    public IReadOnlyDictionary<string, Interaction> Interactions => _interactions;

    public CharacterModel PlayerCharacter => _activityController.PlayerCharacter;

    /// <summary>
    /// Replaces the target for the next start. An interaction already under way keeps the target it
    /// was given in CreateActivity.
    /// </summary>
    public void EnterInteractionLoop(IUseTargetController? target) => _currentTarget = target;

    public void LeaveInteractionLoop() => _currentTarget = null;

    public void SetInteractAction(ICharacterActivity? activity) => _currentAction = activity;

    public void TryInteract()
    {
        // A registered activity blocks a new start, so a button held for many frames does not
        // queue the same work repeatedly.
        if (_currentAction != null || !_activityController.CanInteract)
        {
            return;
        }

        // Sickness comes before the target and needs none: with a null target, CreateActivity acts
        // on the spot.
        if (IsGonnaPuke)
        {
            StartInteraction(PukeKey);
        }
        else if (_currentTarget != null && _currentTarget.CanUse())
        {
            StartInteraction(_currentTarget.ControllerTag);
        }
    }

    public void StartInteraction(string key)
    {
        if (!_interactions.TryGetValue(key, out var interaction))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingInteractionError, _currentTarget?.ControllerTag));
            return;
        }

        // CanStart may itself tell the player why it refuses. A refusal returns before
        // LeaveStealth, so it does not end stealth.
        if (!interaction.CanStart(_currentTarget))
        {
            return;
        }

        interaction.CreateActivity(_currentTarget);
        _activityController.LeaveStealth();
    }

    public void ActionChanged(ICharacterActivity head)
    {
        // While the registered activity is still the head, nothing has changed for this class.
        if (_currentAction == null || ReferenceEquals(head, _currentAction))
        {
            return;
        }

        _currentAction = null;
        // Going idle keeps the target, so a held button can start again: after a blow at a
        // resource node, head "idle" clears the action and the next TryInteract strikes the same
        // node. Any other activity means the player has turned to something else, and the target
        // is dropped.
        if (head.Type != IdleType)
        {
            _currentTarget = null;
        }
    }

    /// <summary>Tells the player a short message on the status bar.</summary>
    public void Notify(string text, NotifyHudType type, bool isLimited) => _battleController.UiController?.FollowNotify(text, type, isLimited);
}
