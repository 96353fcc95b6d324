using System.Numerics;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Resources;
using Vesk.Play.Activities;
using Vesk.Play.Animation;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;
using Vesk.Location.Targets;

namespace Vesk.Play.Characters;

/// <summary>
/// Shows one character of the location: follows its model's position and turn smoothly, turns each
/// activity into its view, presents damage, healing and death, notices leaving, speaks, and keeps the
/// body's animator in step with stealth, sickness, the weapon and the speed.
/// </summary>
public partial class CharacterController : ControllerBase, ICharacterModelOwner
{
    public const float RotationSmoothing = 10;
    public const float SpeedSmoothing = 10;

    private BattleController _battleController = null!;
    private IActivityView? _currentActivityView;
    private IActivityView? _idleActivityView;

    // The last view the queue's head left behind, disposed: it may show its activity's next run.
    private IActivityView? _lastActivityView;
    private Quaternion _currentRotation = Quaternion.Identity;
    private Quaternion _targetRotation = Quaternion.Identity;
    private float _currentSpeed;
    private float _targetSpeed;
    private bool _isHome;
    private AvatarViewDescription? _avatarViewDescription;
    private bool _disposed;
    private float _bootsSpeed;
    private bool _hysteresisZone;
    private IResource? _health;
    private IResource? _poison;
    private IResource? _stealth;
    private IInventoryCell? _weaponCell;
    private bool _isOnFloor;

    public event Action<CharacterController>? OnDead;

    /// <summary>Every sound this character asks for, by id (the sound manager plays it when there is one).</summary>
    public event Action<string>? SoundRequested;

    public CharacterContainer CharacterContainer { get; set; } = null!;

    public CharacterModel Model { get; private set; } = null!;

    public CharacterModelView? ModelView { get; private set; }

    /// <summary>The model, as the location's spots find the character through its markers' colliders.</summary>
    public CharacterModel CharacterModel => Model;

    public bool IsDead { get; private set; }

    public Selection<CharacterController> Target { get; } = new();

    public TargetCheckerController<IUseTargetController> UseTargetChecker { get; private set; } = null!;

    public TargetCheckerController<IEnemyTargetController> EnemyTargetChecker { get; private set; } = null!;

    public CharacterAnimatorController? AnimatorController => CharacterContainer.AnimatorController;

    public AvatarViewDescription? AvatarView => _avatarViewDescription;

    public IActivityView? CurrentActivityView => _currentActivityView;

    public bool IsDisposed => _disposed;

    public bool IsOnFloor => _isOnFloor;

    public bool InHysteresisZone => _hysteresisZone;

    public float CurrentSpeed => _currentSpeed;

    public float TargetSpeed => _targetSpeed;

    public Quaternion TargetRotation => _targetRotation;

    public BattleController BattleController => _battleController;

    /// <summary>The path agent's radius, which sizes the enemy ring.</summary>
    public float AgentRadius => CharacterContainer.Agent?.Grid?.AgentRadius ?? 0.5f;

    /// <summary>The references come from the game's registry; a test may give its own.</summary>
    protected References? References => QoInjector.Inject<References>(false);

    public virtual string GetUseControllerTag() => _avatarViewDescription?.UseControllerTag ?? string.Empty;

    public virtual bool CanUse() => IsDead && !Model.IsInventoryEmpty();

    public bool CanBeAttacked() => !IsDead && !(_battleController.IsAutoUseActive && Model.Avatar?.Id == "deer");

    public Engine.Scenes.Transform GetUseTransform() => IsDead ? CharacterContainer.DeathTransfrom : CharacterContainer.Transfrom;

    public void SetTarget(CharacterController? target) => Target.Item = target;

    public void TargetHit(bool blankShot)
    {
        if (Target.Item is { } target)
        {
            AnimatorController?.PlayWeaponSfx(target, blankShot);
        }
    }

    public void ResourceGather(bool toolIsBroken)
    {
        AnimatorController?.PlayToolSfx();
        if (toolIsBroken)
        {
            AnimatorController?.BreakTool(_battleController.LocationRoot);
            AnimatorController?.SetTool(null);
        }
    }

    public void Startle()
    {
        StopIdleSound();
        AnimatorController?.Startle();
    }

    public void SetStealthState(bool state)
    {
        if (Model.Stats.TryGet("stealth_mode", out var stealth))
        {
            stealth.Amount = state ? 1 : 0;
        }
    }
}
