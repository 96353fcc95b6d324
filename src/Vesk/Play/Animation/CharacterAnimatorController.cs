using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Play.Characters;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Play.Animation;

/// <summary>
/// Drives one character's body: turns the game's requests into the controller's parameters and
/// triggers, holds the weapon or tool in the right hand, puts the left hand on it, bends the spine away
/// from hits and lets the body fall as a ragdoll at death.
/// </summary>
public sealed partial class CharacterAnimatorController : Component, IAnimatorIKReceiver
{
    public const float RagdollFreezeTime = 7f;

    public static readonly int StartleActionParam = Animator.StringToHash(ActionStartle);

    private static readonly int _moveSpeedParam = Animator.StringToHash(MoveSpeed);

    private float _gatherSpeed = 1;
    private float _attackSpeed = 1;
    private string? _toolKey;
    private string? _weaponKey;
    private EquipmentController? _toolController;
    private EquipmentController? _weaponController;
    private Transform? _leftHand0TransformIK;
    private Transform? _leftHand1TransformIK;
    private int _currentActionParam;
    private int _dynamicLayer;
    private int _uiLayer;
    private bool _sneakMode;
    private bool _sickMode;
    private bool _toolMode;
    private bool _isDirty;
    private ActionMode _actionMode;
    private bool _ragdollEnabled;
    private bool _ragdollFreezed;
    private float _ragdollTimer;
    private Vector3 _hitVector;
    private Vector3 _hitVectorLerp;
    private int _moveModeNormal;
    private int _moveModeSneak = 4;
    private Animator? _moveSpeedBody;
    private AnimatorController? _moveSpeedController;

    // The speed last set on the body, by its bits, and the body's count of parameter changes right after: while
    // neither moved, the parameter still holds that very value and setting it again would change nothing.
    private int _moveSpeedBits;
    private long _moveSpeedChanges = -1;

    private CharacterContainer? _characterContainer;
    private Animator? _animator;
    private Transform? _spineTransform;

    public CharacterContainer? CharacterContainer
    {
        get => _characterContainer;
        set
        {
            _characterContainer = value;
            WakeFrame();
        }
    }

    /// <summary>The body's animator; the container's unless set directly (the previews have no container).</summary>
    public Animator? Animator
    {
        get => _animator;
        set
        {
            _animator = value;
            WakeFrame();
        }
    }

    public bool RigActive { get; set; } = true;

    public SceneObject? RigObject { get; set; }

    public Transform? SpineTransform
    {
        get => _spineTransform;
        set
        {
            _spineTransform = value;
            WakeFrame();
        }
    }

    public Transform? RightHandTransform { get; set; }

    public Transform? VomitHandTransform { get; set; }

    public Transform? CutLimbsTransform { get; set; }

    public int ControlledRagdollCount { get; set; } = 3;

    public List<Rigidbody> Ragdoll { get; } = [];

    public List<Rigidbody> CutLimbs { get; } = [];

    public bool AlwaysColliding { get; set; }

    public bool UseLightManager { get; set; }

    /// <summary>Where weapon and tool models come from by key; the scene's object pools by default.</summary>
    public Func<string, EquipmentController?>? EquipmentSource { get; set; }

    /// <summary>Gives a model back; destroys it when none is set.</summary>
    public Action<EquipmentController>? EquipmentRelease { get; set; }

    public ActionMode ActionMode => _actionMode;

    public bool IsDirty => _isDirty;

    public bool SneakMode => _sneakMode;

    public bool SickMode => _sickMode;

    public bool ToolMode => _toolMode;

    public int CurrentActionParam => _currentActionParam;

    public EquipmentController? WeaponModel => _weaponController;

    public EquipmentController? ToolModel => _toolController;

    public Transform? LeftHand0Target => _leftHand0TransformIK;

    public Transform? LeftHand1Target => _leftHand1TransformIK;

    public bool RagdollEnabled => _ragdollEnabled;

    public bool RagdollFreezed => _ragdollFreezed;

    public Vector3 HitVector => _hitVector;

    public Vector3 HitVectorLerp => _hitVectorLerp;

    private Animator? Body => Animator ?? CharacterContainer?.Animator;

    public void Init()
    {
        _dynamicLayer = Layers.ShadowCasterDynamic;
        _uiLayer = Layers.UI;
        _moveModeNormal = 0;
        _moveModeSneak = 4;
        MarkDirty();
        SetRagdoll(false, null);
    }

    /// <summary>
    /// Set every frame: by name the first time on a body and its controller, so a missing parameter is reported
    /// by name, and by its id after that, the name's hash taken once.
    /// </summary>
    public void SetMoveSpeed(float value)
    {
        var body = Body;
        if (body == null)
        {
            return;
        }

        var bits = BitConverter.SingleToInt32Bits(value);
        if (ReferenceEquals(body, _moveSpeedBody) && ReferenceEquals(body.Controller, _moveSpeedController))
        {
            if (bits == _moveSpeedBits && body.ParameterChanges == _moveSpeedChanges)
            {
                return;
            }

            body.SetFloat(_moveSpeedParam, value);
        }
        else
        {
            body.SetFloat(MoveSpeed, value);
            _moveSpeedBody = body;
            _moveSpeedController = body.Controller;
        }

        _moveSpeedBits = bits;
        _moveSpeedChanges = body.ParameterChanges;
    }

    public void SetBootsSpeed(float value) => Body?.SetFloat(BootsSpeed, value);

    public void SetMoveModes(int moveModeNormal, int moveModeSneak)
    {
        _moveModeNormal = moveModeNormal;
        _moveModeSneak = moveModeSneak;
        MarkDirty();
    }

    public void SetAttackSpeed(float value) => _attackSpeed = value;

    public void SetGatherSpeed(float value) => _gatherSpeed = value;

    public void SetSneakMode(bool value)
    {
        if (_sneakMode == value)
        {
            return;
        }

        if (value)
        {
            StopActionStance();
        }

        _sneakMode = value;
        MarkDirty();
    }

    public void SetSickMode(bool value)
    {
        if (_sickMode == value)
        {
            return;
        }

        if (value)
        {
            StopActionStance();
        }

        _sickMode = value;
        MarkDirty();
    }

    public void Invalidate() => MarkDirty();

    public void SwitchTool(bool useTool)
    {
        _toolMode = useTool;
        MarkDirty();
    }

    /// <summary>Build mode asks the body for a building pose; it keeps its stance.</summary>
    public void Build()
    {
    }

    public bool IsStateTag(string stateTag, bool checkCurr, bool checkNext)
    {
        var body = Body;
        if (body == null || body.LayerCount == 0)
        {
            return false;
        }

        var result = false;
        if (checkCurr)
        {
            result |= body.GetCurrentAnimatorStateInfo(0).IsTag(stateTag);
        }

        if (checkNext)
        {
            result |= body.GetNextAnimatorStateInfo(0).IsTag(stateTag);
        }

        return result;
    }
}
