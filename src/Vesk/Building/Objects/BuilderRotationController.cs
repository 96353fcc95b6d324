using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Building.Objects;

/// <summary>Turns a structure about the vertical axis, at once or smoothly along the shorter way round.</summary>
public sealed class BuilderRotationController : Component
{
    private bool _rotationProcess;
    private float _nextAngle;
    private float _currentAngle;
    private float _rotationSpeed;

    public BuilderRotationController()
    {
        // Not turning: nothing to do in a frame until a turn starts.
        FrameCallsIdle = true;
    }

    public Transform Turned { get; set; } = null!;

    public bool IsTurning => _rotationProcess;

    public float CurrentAngle => _currentAngle;

    public void SetRotation(float angle, bool instant, float speed)
    {
        _nextAngle = angle;
        if (instant)
        {
            Turning = false;
            _currentAngle = angle;
            Apply();
            return;
        }

        _rotationSpeed = speed;
        Turning = true;
    }

    /// <summary>One frame of a turn; runs after every object of the frame was updated.</summary>
    public void Step(float deltaTime)
    {
        if (!_rotationProcess)
        {
            return;
        }

        var delta = ((_nextAngle - _currentAngle) % 360f + 540f) % 360f - 180f;
        var step = _rotationSpeed * deltaTime * 60f;
        _currentAngle = Math.Abs(delta) <= step ? _nextAngle : _currentAngle + (Math.Sign(delta) * step);
        Apply();
        var left = ((_nextAngle - _currentAngle) % 360f + 540f) % 360f - 180f;
        if (Math.Abs(left) < 0.01f)
        {
            Turning = false;
        }
    }

    protected override void LateUpdate() => Step(Time.DeltaTime);

    // Only a turn under way has work in a frame; the frame leaves the controller out meanwhile.
    private bool Turning
    {
        set
        {
            _rotationProcess = value;
            FrameCallsIdle = !value;
        }
    }

    private void Apply() => Turned.LocalRotation = EulerMath.FromEuler(0f, _currentAngle, 0f);
}
