using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;
using Vesk.App.View.Effects;

namespace Vesk.App.View.Animation;

/// <summary>
/// Spins a shown character model when the player drags across it, lets the spin coast and ease back,
/// reports a quick tap, and makes the character sick after a fast spin to the left.
/// </summary>
public sealed class HeroRotation : Component, IPointerDownHandler, IPointerUpHandler
{
    public const double TapSeconds = 0.15;

    private Vector2 _prevPos;
    private float _avrSpeed;
    private bool _isDrag;
    private double _time;
    private Vector3 _clickMousePosition;
    private int _isGonnaPuke;
    private float _pukeTimer;

    public Transform Root { get; set; } = null!;

    public ISickAnimator? AnimatorController { get; set; }

    /// <summary>Degrees of turn per pixel of horizontal drag.</summary>
    public float Speed { get; set; } = 0.5f;

    public Action? OnClickModel { get; set; }

    /// <summary>Where the pointer is now; the mouse unless the scene says otherwise.</summary>
    public Func<Vector2> PointerPosition { get; set; } = () => Input.MousePosition;

    public int SicknessState => _isGonnaPuke;

    public float TurnSpeed => _avrSpeed;

    public void OnPointerDown(PointerEventData eventData)
    {
        _isDrag = true;
        _clickMousePosition = new Vector3(eventData.Position, 0);
        _prevPos = eventData.Position;
        _time = Time.TimeSinceStartup;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _isDrag = false;
        if (Time.TimeSinceStartup - _time <= TapSeconds)
        {
            OnClickModel?.Invoke();
        }
    }

    public void SetGonnaPuke() => AnimatorController?.SetSickMode(true);

    public void ClearPuke()
    {
        AnimatorController?.SetSickMode(false);
        _isGonnaPuke = 0;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the spin (the engine calls it through <see cref="Update"/>).</summary>
    public void Step(float deltaTime)
    {
        if (_isDrag)
        {
            var p = PointerPosition();
            _avrSpeed = (_prevPos.X - p.X) * Speed;
            Turn(_avrSpeed);
            _prevPos = p;
            if (_isGonnaPuke != 0)
            {
                AnimatorController?.SetSickMode(false);
                _isGonnaPuke = 0;
            }

            return;
        }

        if (_avrSpeed > 20 && _isGonnaPuke == 0)
        {
            _pukeTimer += deltaTime;
            if (_pukeTimer > 0.5f)
            {
                _isGonnaPuke = 1;
            }
        }
        else
        {
            _pukeTimer = 0;
        }

        if (_avrSpeed < 10 && _isGonnaPuke == 1)
        {
            _isGonnaPuke = 2;
            AnimatorController?.SetSickMode(true);
        }

        if (_avrSpeed < 0.01f && _isGonnaPuke == 2)
        {
            _isGonnaPuke = 3;
            AnimatorController?.SetSickMode(false);
            _isGonnaPuke = 0;
        }

        _avrSpeed += (0 - _avrSpeed) * Math.Min(1f, 2 * deltaTime);
        if (MathF.Abs(_avrSpeed) > 1)
        {
            Turn(_avrSpeed);
        }
        else
        {
            Root.LocalRotation = Quaternion.Slerp(Root.LocalRotation, Quaternion.Identity, Math.Clamp(deltaTime, 0f, 1f));
        }
    }

    private void Turn(float degrees) => Root.Rotate(new Vector3(0, degrees, 0));
}
