using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using EngineInput = Vesk.Engine.Input.Input;
using EngineTime = Vesk.Engine.Core.Time;

namespace Vesk.Scenes.Map;

/// <summary>
/// Moves the map camera's rig over the ground: one finger drags the map, the map coasts on after the
/// finger lifts, stays inside its rectangle, and can be panned to a place in an animation or at once.
/// </summary>
public sealed partial class CameraDrag : Component
{
    public const float RayLength = 200f;
    public const float FocusSpeed = 100f;

    private readonly QoSignalEmitter _changePositionSignal = new(true);
    private QoPromiseHolder _currentFocusPromise = new();
    private Transform _target = null!;
    private Vector3 _startPos;
    private Vector3 _posC;
    private Vector3 _velocity;
    private bool _isDrag;
    private bool _init;
    private bool _isEnable = true;
    private bool _focus;
    private Vector3 _focusTarget;

    public Camera Camera { get; set; } = null!;

    public MapGroundCollider Collider { get; set; } = null!;

    public Vector2 ClampX { get; set; }

    public Vector2 ClampZ { get; set; }

    public QoSignal ChangePositionSignal => _changePositionSignal;

    public Vector3 Velocity => _velocity;

    public bool IsDrag => _isDrag;

    public bool IsFocusing => _focus;

    public bool IsEnabled => _isEnable;

    public void Init()
    {
        if (_init)
        {
            return;
        }

        _init = true;
        _target = Transform;
    }

    public void SetEnable(bool state)
    {
        if (state)
        {
            _posC = _target.Position;
            TargetPosFromClampPosC();
        }
        else
        {
            Stop();
        }

        _isEnable = state;
    }

    public void Stop()
    {
        _velocity = Vector3.Zero;
        _isDrag = false;
    }

    public Vector3 ClampByBorder(Vector3 pos) =>
        new(Math.Clamp(pos.X, ClampX.X, ClampX.Y), 0, Math.Clamp(pos.Z, ClampZ.X, ClampZ.Y));

    public void TargetPosFromClampPosC()
    {
        _posC = ClampByBorder(_posC);
        _target.Position = _posC;
        _changePositionSignal.Emit();
    }

    /// <summary>Pans to the place; a pan asked for while another runs replaces it, and the earlier promise resolves.</summary>
    public QoPromise Focus(Vector3 target)
    {
        var previous = _currentFocusPromise;
        _currentFocusPromise = new QoPromiseHolder();
        if (_focus && !previous.IsCompleted)
        {
            previous.Resolve();
        }

        var c = ClampByBorder(target);
        _focusTarget = new Vector3(c.X, _target.Position.Y, c.Z);
        Stop();
        _isEnable = false;
        _focus = true;
        return _currentFocusPromise;
    }

    public void FocusImmediately(Vector3 target)
    {
        var c = ClampByBorder(target);
        _target.Position = new Vector3(c.X, _target.Position.Y, c.Z);
        _changePositionSignal.Emit();
    }

    protected override void LateUpdate() => Step(EngineTime.DeltaTime);
}
