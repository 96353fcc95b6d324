/*
 * Connects the main HUD's pieces to the battle. Init attaches the player's bars and subscribes to
 * the player character's vision and target events; their handlers each store a model and call
 * Refresh, which decides whose health the enemy bar shows. Update polls the network for the
 * connection icon. Container and Controls have to be set before Init, and Dispose undoes what Init
 * subscribed.
 */
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Characters;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;

namespace Vesk.Play.Hud;

/// <summary>
/// The root of the location's main HUD: the player's health and experience bars, the bar of the enemy
/// in sight or targeted, the journal button and the connection icon; it attaches the player's controls.
/// </summary>
public class MainUIController : ControllerBase
{
    private BattleController? _battleController;
    /// <summary>
    /// The character whose events were subscribed, kept so that Dispose unsubscribes from the same
    /// one; null when Init found none.
    /// </summary>
    private CharacterController? _character;
    /// <summary>
    /// Sight and selection are stored apart, so that losing one can fall back to the other.
    /// </summary>
    private CharacterModel? _visionTarget;
    private CharacterModel? _modelTarget;

    public MainUIContainer Container { get; set; } = null!;

    /// <summary>The player's controls (attack, interact, sneak); attached with the HUD when set.</summary>
    public IMainHudControls? Controls { get; set; }

    /// <summary>Opens the inventory dialog on its journal tab; the scene sets it.</summary>
    public Action? OpenJournal { get; set; }

    public CharacterModel? EnemyShown => Container.EnemyHealthController.CharacterModel;

    /// <summary>
    /// Call Dispose before a second Init, or the character's events would be subscribed twice.
    /// </summary>
    public virtual void Init(BattleController battleController)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        _battleController = battleController;
        Controls?.Attach(battleController, Container.ButtonsRoot);
        // Both sources may be null; the health bar is then left unattached and enemies aren't
        // tracked, but the rest still starts.
        var player = battleController.PlayerCharacter ?? Container.HealthController.PlayerRoot?.Character;
        if (player != null)
        {
            Container.HealthController.Attach(player);
        }

        Container.ExperienceController.Init(battleController);
        Container.EnemyHealthController.Detach();
        if (player != null && battleController.Characters.TryGetValue(player, out var character))
        {
            _character = character;
            character.EnemyTargetChecker.OnVisionChange += OnVisionChange;
            character.Target.Selected += TargetOnSelected;
        }

        Container.JournalButton.OnClick.AddListener(OnJournalClicked);
    }

    public override void Dispose()
    {
        Container.JournalButton.OnClick.RemoveListener(OnJournalClicked);
        Container.ExperienceController.Dispose();
        Container.EnemyHealthController.Dispose();
        Container.HealthController.Dispose();
        if (_character != null)
        {
            _character.EnemyTargetChecker.OnVisionChange -= OnVisionChange;
            _character.Target.Selected -= TargetOnSelected;
            _character = null;
        }

        Controls?.Detach();
        // Cleared so that a later Init doesn't begin with an enemy from the previous battle.
        _visionTarget = null;
        _modelTarget = null;
        _battleController = null;
    }

    public void OnJournalClicked()
    {
        HudKit.PlayFlat(Sound.Click);
        // The click sounds even when the player can't act, and a HUD without controls counts as
        // able to act.
        if (Controls?.CanAct ?? true)
        {
            OpenJournal?.Invoke();
        }
    }

    public void OnVisionChange(IEnemyTargetController? enemyTargetController)
    {
        _visionTarget = enemyTargetController?.CharacterModel;
        Refresh();
    }

    public void TargetOnSelected(Selection<CharacterController> selection, CharacterController? oldItem, CharacterController? newItem)
    {
        _modelTarget = newItem?.Model;
        Refresh();
    }

    protected override void Update() => Container.ConnectionIcon.SetActive(!DeviceNetwork.IsReachable());

    private void Refresh()
    {
        // A selected target wins over one in sight. With A selected and B in view the bar shows A;
        // deselecting A shows B, and losing B as well detaches the bar.
        var shown = _modelTarget ?? _visionTarget;
        if (shown != null)
        {
            Container.EnemyHealthController.Attach(shown);
        }
        else
        {
            Container.EnemyHealthController.Detach();
        }
    }
}
