using Vesk.App.View;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Interactions;
using Vesk.Play.Stage;

namespace Vesk.Play.Controls;

/// <summary>
/// The player's controls for one visit of a location: the attack loop, the interaction dispatcher and the
/// presenters of the attack, interact and sneak buttons. Nothing starts unless the controls are
/// interactable, and the activity at the head of the player's queue decides what may start.
/// </summary>
public sealed class ActivityController : VeskController, IPlayerControls
{
    public const string PukeType = "puke";
    public const string GatheringType = "gathering";
    public const string StealthStat = "stealth_mode";

    private readonly BattleController _battleController;
    private readonly PlayerAttackController _attackController;
    private readonly InteractController _interactController;
    private readonly SneakButtonPresenter _sneakButton;
    private readonly AttackButtonPresenter _attackButton;
    private readonly InteractButtonPresenter _interactButton;
    private readonly EntityActionsHandler _onActionsChanged;
    private EntityActions? _attachedActions;

    public ActivityController(BattleController battleController)
    {
        _battleController = battleController;
        _onActionsChanged = OnActionsChanged;
        _attackController = new PlayerAttackController(this);
        _interactController = new InteractController(this, battleController);
        _sneakButton = new SneakButtonPresenter(this);
        _attackButton = new AttackButtonPresenter(_attackController, battleController);
        _interactButton = new InteractButtonPresenter(_interactController, battleController);
    }

    public bool IsInteractable { get; private set; }

    public SneakButtonPresenter SneakButton => _sneakButton;

    public AttackButtonPresenter AttackButton => _attackButton;

    public InteractButtonPresenter InteractButton => _interactButton;

    public PlayerAttackController AttackController => _attackController;

    public InteractController InteractController => _interactController;

    public BattleController BattleController => _battleController;

    /// <summary>The player's character, looked up anew on every use: the loaded game's, else the scene's.</summary>
    public CharacterModel PlayerCharacter => _battleController.ActivityPlayer();

    public bool IsGonnaPuke => PlayerCharacter.IsSick;

    public bool CanInteract => HeadType != PukeType;

    public bool CanAttack => HeadType is not (GatheringType or PukeType);

    public bool CanSneak => HeadType != PukeType && !IsGonnaPuke;

    private string HeadType => PlayerCharacter.Actions.Peek().Type;

    public void SetInteractable(bool state) => IsInteractable = state;

    public void Attach()
    {
        Detach();
        _attachedActions = PlayerCharacter.Actions;
        _attachedActions.Changed += _onActionsChanged;
    }

    public void Detach()
    {
        if (_attachedActions != null)
        {
            _attachedActions.Changed -= _onActionsChanged;
            _attachedActions = null;
        }
    }

    /// <summary>The visit ends: nothing starts any more and the queue is no longer followed.</summary>
    public void Dispose()
    {
        SetInteractable(false);
        Detach();
    }

    public void LeaveStealth()
    {
        if (PlayerCharacter.Stats.TryGet(StealthStat, out var stealth))
        {
            stealth.Amount = 0;
        }
    }

    public void OnActionsChanged(EntityActions actions, ICharacterActivity head)
    {
        _attackController.ActionChanged(head);
        _interactController.ActionChanged(head);
    }
}
