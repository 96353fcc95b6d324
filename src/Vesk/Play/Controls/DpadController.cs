using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Play.Controls;

/// <summary>
/// The floating stick in the lower left: a swipe that starts in its region takes it, and while held it
/// keeps replacing the player's queue with a short move turned to the camera's diagonal. On the desktop
/// the arrow keys and W, A, S, D steer it the same way, at full speed, while no finger holds it.
/// </summary>
public sealed class DpadController : ControllerBase
{
    /// <summary>Seconds between two queued moves; each move lasts longer, so a held stick walks without gaps.</summary>
    public const double CreateActionInterval = 0.03;
    public const float MoveDuration = 0.1f;

    // Activities a stick must not interrupt: the knob still follows, the character goes on.
    private static readonly HashSet<string> _uninterruptible = new(StringComparer.Ordinal) { "gathering", "puke", "cleanliness" };
    private static readonly float _cos45 = MathF.Cos(MathF.PI / 4);

    private Vector2 _defaultPos;
    private Vector2 _maxPos;
    private Vector2 _strtPos;
    private float _startDistance;
    private bool _isEnabled;
    private int _fingerIndex = -1;
    private double _tsLastCreateAction;
    private bool _keysHeld;

    public DpadContainer DpadContainer { get; set; } = null!;

    /// <summary>Whose queue the stick fills; the player's character unless set.</summary>
    public Func<CharacterModel?> Character { get; set; } = () => QoInjector.Inject<VeskAppCore>(false)?.Player?.Character;

    /// <summary>Whether a dialog is open; the stick is still while one is.</summary>
    public Func<bool> IsAnyPopup { get; set; } = () => QoInjector.Inject<VeskAppFlow>(false)?.Popup?.IsAnyPopup ?? false;

    public Func<Vector2> ScreenSize { get; set; } = () => new Vector2(Screen.Width, Screen.Height);

    public Func<int, bool> IsFingerOverUi { get; set; } = TouchController.IsFingerOverUIElement;

    public bool IsEnabled => _isEnabled;

    public int FingerIndex => _fingerIndex;

    public void Init()
    {
        TouchController.OnSwipeStart += OnSwipeStart;
        TouchController.OnSwipe += OnSwipe;
        TouchController.OnSwipeEnd += OnSwipeEnd;
        var screen = ScreenSize();
        _defaultPos = ToCanvas(new Vector2(screen.X * 0.125f, screen.X * 0.125f));
        ResetPosition();
        _maxPos = new Vector2(screen.X / 3, screen.Y * 0.5f);
        _startDistance = screen.Y * 0.125f * (screen.Y * 0.125f);
    }

    public void ResetPosition()
    {
        DpadContainer.DpadTransform.AnchoredPosition = _defaultPos;
        DpadContainer.JoystickTransform.AnchoredPosition = Vector2.Zero;
    }

    public void SetEnabled(bool state)
    {
        _isEnabled = state;
        if (state)
        {
            _fingerIndex = -1;
            ResetPosition();
        }
    }

    public void CallUpdate(double deltaTime)
    {
        _tsLastCreateAction += deltaTime;
        SteerByKeys();
    }

    /// <summary>The direction the movement keys give, screen up being +y; zero when none or opposite ones are held.</summary>
    public static Vector2 KeyDirection(Func<Key, bool> held)
    {
        ArgumentNullException.ThrowIfNull(held);
        var x = (held(Key.D) || held(Key.Right) ? 1 : 0) - (held(Key.A) || held(Key.Left) ? 1 : 0);
        var y = (held(Key.W) || held(Key.Up) ? 1 : 0) - (held(Key.S) || held(Key.Down) ? 1 : 0);
        var direction = new Vector2(x, y);
        return direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
    }

    public void CallUpdate() => CallUpdate(Time.DeltaTime);

    public override void Dispose()
    {
        _isEnabled = false;
        TouchController.OnSwipeStart -= OnSwipeStart;
        TouchController.OnSwipe -= OnSwipe;
        TouchController.OnSwipeEnd -= OnSwipeEnd;
    }

    /// <summary>A stick direction turned by the camera's 45 degrees: up walks along +x and +z alike.</summary>
    public static Vector3 TurnToCamera(Vector2 direction) =>
        new((direction.X * _cos45) + (direction.Y * _cos45), 0, (-direction.X * _cos45) + (direction.Y * _cos45));

    /// <summary>The bearing of a ground direction in degrees, 0 along +z, growing toward +x, in 0..360.</summary>
    public static float Bearing(Vector3 direction)
    {
        var angle = MathF.Atan2(direction.X, direction.Z) * 180 / MathF.PI;
        return direction.X < 0 ? angle + 360 : angle;
    }

    private void OnSwipeStart(TouchControllerGesture gesture)
    {
        if (!_isEnabled || _fingerIndex != -1 || IsFingerOverUi(gesture.FingerId))
        {
            return;
        }

        var start = gesture.StartPosition;
        if (start.LengthSquared() < _startDistance || start.X > _maxPos.X || start.Y > _maxPos.Y)
        {
            return;
        }

        _fingerIndex = gesture.FingerId;
        _strtPos = start;
    }

    private void OnSwipe(TouchControllerGesture gesture)
    {
        if (!_isEnabled || !DpadContainer.DpadObject.ActiveSelf || gesture.FingerId != _fingerIndex || IsAnyPopup())
        {
            return;
        }

        var delta = gesture.Position - _strtPos;
        var radius = DpadContainer.DpadTransform.Size.X / 2;
        var length = delta.Length();
        var normal = length > 0 ? delta / length : Vector2.Zero;
        var knob = normal * Math.Clamp(length, 0, radius);
        Steer(normal, radius > 0 ? knob.Length() / radius : 0);
        DpadContainer.DpadTransform.AnchoredPosition = ToCanvas(_strtPos);
        DpadContainer.JoystickTransform.AnchoredPosition = knob;
    }

    private void SteerByKeys()
    {
        if (!_isEnabled || _fingerIndex != -1 || DpadContainer?.DpadObject is not { ActiveSelf: true })
        {
            return;
        }

        var normal = IsAnyPopup() || Engine.Ui.Controls.InputField.AnyFocused ? Vector2.Zero : KeyDirection(Input.GetKey);
        if (normal == Vector2.Zero)
        {
            if (_keysHeld)
            {
                _keysHeld = false;
                ResetPosition();
            }

            return;
        }

        _keysHeld = true;
        Steer(normal, 1);
        DpadContainer.JoystickTransform.AnchoredPosition = normal * (DpadContainer.DpadTransform.Size.X / 2);
    }

    // Replaces the character's queue with a short move, at most once per interval, unless it is busy with what a stick must not cut.
    private void Steer(Vector2 normal, float speed)
    {
        var character = Character();
        if (character != null && _tsLastCreateAction >= CreateActionInterval && !_uninterruptible.Contains(character.Actions.Peek().Type))
        {
            character.Actions.Clear();
            _tsLastCreateAction = 0;
            var direction = TurnToCamera(normal);
            var move = new MoveAction(character, direction, Bearing(direction), speed, MoveDuration);
            move.Init();
            character.Actions.Add(move);
        }
    }

    private void OnSwipeEnd(TouchControllerGesture gesture)
    {
        if (_isEnabled && gesture.FingerId == _fingerIndex)
        {
            _fingerIndex = -1;
            ResetPosition();
        }
    }

    private Vector2 ToCanvas(Vector2 screenPoint)
    {
        var scale = DpadContainer.TargetCanvas?.ScaleFactor ?? 1f;
        return scale > 0 ? screenPoint / scale : screenPoint;
    }
}
