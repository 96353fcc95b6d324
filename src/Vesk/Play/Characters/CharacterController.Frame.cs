using System.Numerics;
using Vesk.Engine.Core;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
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
        if (_disposed || AnimatorController == null)
        {
            return;
        }

        var turn = Math.Min(1, RotationSmoothing * deltaTime);
        _currentRotation = Quaternion.Normalize(Quaternion.Lerp(_currentRotation, _targetRotation, turn));
        CharacterContainer.Transfrom.LocalRotation = _currentRotation;
        _currentSpeed += (_targetSpeed - _currentSpeed) * Math.Min(1, SpeedSmoothing * deltaTime);
        AnimatorController.SetMoveSpeed(_currentSpeed);
        if (!IsDead && CharacterContainer.NameTransform != null)
        {
            _battleController.PlaceLabel(CharacterContainer.NameTransform, CharacterContainer.NeckTransform);
        }
    }

    /// <summary>The wanted relative speed from the model, and the boots' speed when it changed.</summary>
    public void UpdateSpeed()
    {
        // Runs on every speed change, every frame for an idle or walking character: the speed stats are
        // found once and read as the model reads them, rather than looked up by name twice a call.
        var stats = _speedStats ??= new SpeedStats(Model);
        var boots = stats.MoveSpeedModifier();
        var max = stats.MaxSpeed(boots);
        _targetSpeed = max > 0 ? Model.CurrentSpeed / max : 0;
        if (Math.Abs(boots - _bootsSpeed) > float.Epsilon)
        {
            _bootsSpeed = boots;
            AnimatorController?.SetBootsSpeed(boots);
        }
    }

    protected override void Update() => Tick(Time.DeltaTime);

    protected override void LateUpdate() => AfterFrame(Time.DeltaTime);
}
