/*
 * Advances the camera rig by one frame from the first touch and the state that Focus, Stop and
 * SetEnable leave behind. A running pan moves first, then the touch starts, ends or continues a
 * drag, and finally leftover velocity carries the rig on. Each move of the rig emits the position
 * signal.
 */
using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui.Events;
using EngineInput = Vesk.Engine.Input.Input;

namespace Vesk.Scenes.Map;

public sealed partial class CameraDrag
{
    /// <summary>One frame of focus, drag and coasting.</summary>
    public void Step(float deltaTime)
    {
        if (!_init)
        {
            return;
        }

        if (_focus)
        {
            _target.Position = MoveTowards(_target.Position, _focusTarget, FocusSpeed * deltaTime);
            _changePositionSignal.Emit();
            if (Vector3.DistanceSquared(_target.Position, _focusTarget) < 1e-10f)
            {
                // Dragging is enabled and the pan marked as over before the promise resolves, so
                // whoever awaited it finds the rig ready and may start another pan.
                SetEnable(true);
                _focus = false;
                _currentFocusPromise.Resolve();
            }
        }

        var tap = GetTapPosition();
        if (_isEnable && IsMouseDown())
        {
            _isDrag = true;
            _velocity = Vector3.Zero;
            if (Collider.Raycast(Camera.ScreenPointToRay(new Vector2(tap.X, tap.Y)), RayLength, out var start))
            {
                _startPos = start;
                return;
            }
        }
        else if (IsMouseUp())
        {
            _isDrag = false;
        }
        else if (_isDrag && IsMouseHeld())
        {
            var old = _target.Position;
            if (Collider.Raycast(Camera.ScreenPointToRay(new Vector2(tap.X, tap.Y)), RayLength, out var hit))
            {
                // Shifts the rig so the ground point first grabbed stays under the finger: grabbed
                // at x 10, now hitting x 12, a rig at x 5 moves to x 3.
                _posC = _target.Position + _startPos - hit;
                TargetPosFromClampPosC();
            }

            // Measured after clamping, as distance per frame and not per second, so a drag held
            // against the border leaves no speed in that direction.
            _velocity = _target.Position - old;
        }

        if ((!_isDrag && _velocity.LengthSquared() > 0.01f) || _focus)
        {
            _target.Position += _velocity;
            _changePositionSignal.Emit();
            _posC = _target.Position;
            TargetPosFromClampPosC();
            // The speed fades by the frame time's share: a frame of 0.02 s keeps 98% of it, and
            // coasting ends at 0.1 units per frame.
            _velocity = Vector3.Lerp(_velocity, Vector3.Zero, Math.Clamp(deltaTime, 0f, 1f));
        }
    }

    public static Vector3 GetTapPosition() =>
        EngineInput.TouchCount > 0 ? new Vector3(EngineInput.GetTouch(0).Position, 0) : Vector3.Zero;

    public static bool CheckTouchPhase(TouchPhase phase) => EngineInput.TouchCount > 0 && EngineInput.GetTouch(0).Phase == phase;

    /// <summary>The first touch began this frame, and not on an interface element.</summary>
    public static bool IsMouseDown() =>
        CheckTouchPhase(TouchPhase.Began) && EventSystem.Current != null && !EventSystem.IsScreenPointOverUi(EngineInput.GetTouch(0).Position);

    public static bool IsMouseUp() => CheckTouchPhase(TouchPhase.Ended);

    public static bool IsMouseHeld() => CheckTouchPhase(TouchPhase.Moved);

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var d = target - current;
        var length = d.Length();
        // Lands exactly on the target when one step reaches it; the zero check also avoids
        // dividing by zero.
        return length <= maxStep || length == 0 ? target : current + (d / length * maxStep);
    }
}
