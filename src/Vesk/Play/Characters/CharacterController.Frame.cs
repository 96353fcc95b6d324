using System.Numerics;
using Vesk.Engine.Core;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
    private bool _turnSettled;
    private float _settledTurn;
    private Quaternion _settledTarget;
    private Quaternion _settledBody;

    /// <summary>The per-frame step: the current view, then both finders.</summary>
    public void Tick(float deltaTime)
    {
        if (_disposed || IsDead)
        {
            return;
        }

        if (_currentActivityView != null)
        {
            if (_currentActivityView.IsCompleted)
            {
                _currentActivityView = null;
            }
            else
            {
                if (!_currentActivityView.IsPlaying)
                {
                    _currentActivityView.Start();
                }

                _currentActivityView.Update();
            }
        }

        UseTargetChecker.Update(deltaTime);
        EnemyTargetChecker.Update(deltaTime);
        TickIdleSound(deltaTime);
    }

    /// <summary>After every object moved: the smoothed turn and speed, then the name label.</summary>
    public void AfterFrame(float deltaTime)
    {
        var animator = AnimatorController;
        if (_disposed || animator == null)
        {
            return;
        }

        var turn = Math.Min(1, RotationSmoothing * deltaTime);
        var root = CharacterContainer.Transfrom;

        // A turn that came to rest (the step gave back the very same rotation) gives it back again while the
        // wanted rotation, the step and the body's own rotation stay as they were: nothing to work out.
        if (!_turnSettled || BitConverter.SingleToInt32Bits(turn) != BitConverter.SingleToInt32Bits(_settledTurn)
            || !SameBits(_targetRotation, _settledTarget) || !SameBits(root.LocalRotation, _settledBody))
        {
            var next = Quaternion.Normalize(Quaternion.Lerp(_currentRotation, _targetRotation, turn));
            _turnSettled = SameBits(next, _currentRotation);
            _settledTurn = turn;
            _settledTarget = _targetRotation;
            _currentRotation = next;
            root.LocalRotation = next;
            _settledBody = root.LocalRotation;
        }

        _currentSpeed += (_targetSpeed - _currentSpeed) * Math.Min(1, SpeedSmoothing * deltaTime);
        animator.SetMoveSpeed(_currentSpeed);
        if (!IsDead && CharacterContainer.NameTransform != null)
        {
            _battleController.PlaceLabel(CharacterContainer.NameTransform, CharacterContainer.NeckTransform);
        }
    }

    /// <summary>The wanted relative speed from the model, and the boots' speed when it changed.</summary>
    public void UpdateSpeed()
    {
        // Runs on every speed change, every frame for a walking character: the modifier is worked out once
        // (the model keeps the stats it is made of at hand).
        var boots = Model.MoveSpeedModifier;
        var max = Model.MoveSpeed * boots;
        _targetSpeed = max > 0 ? Model.CurrentSpeed / max : 0;
        if (Math.Abs(boots - _bootsSpeed) > float.Epsilon)
        {
            _bootsSpeed = boots;
            AnimatorController?.SetBootsSpeed(boots);
        }
    }

    protected override void Update() => Tick(Time.DeltaTime);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    protected override void LateUpdate() => AfterFrame(Time.DeltaTime);
}
