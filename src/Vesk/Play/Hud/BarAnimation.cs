using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>
/// A two-layer bar: on a rise the back fill jumps ahead and the front catches up, on a fall the front
/// drops and the back drains; the back blinks toward white for a second after each change. A fill is
/// the share of its frame's width that it covers.
/// </summary>
public sealed class BarAnimation : Component
{
    private static readonly Color _whiteColor = Color.White;
    private float _currentPercent;
    private float _currentBlinkLevel;
    private bool _isAnimate;
    private Color _barBackColor;
    private float _front;
    private float _back;

    public BarAnimation()
    {
        // Only a moving bar has work in a frame.
        FrameCallsIdle = true;
    }

    public Image Bar { get; set; } = null!;

    public Image BarBack { get; set; } = null!;

    public Color DecColor { get; set; } = HudKit.Blood;

    public Color IncColor { get; set; } = HudKit.Leaf;

    public float Speed { get; set; } = 3;

    public float SpeedLimitMin { get; set; } = 0.1f;

    public float SpeedLimitMax { get; set; } = 2;

    public bool IsAnimating => _isAnimate;

    public float Target => _currentPercent;

    public float FrontFill => _front;

    public float BackFill => _back;

    public float BlinkLevel => _currentBlinkLevel;

    public Color BackColor => BarBack.Color;

    private bool Animating
    {
        set
        {
            _isAnimate = value;
            FrameCallsIdle = !value;
        }
    }

    public void SetValue(float value)
    {
        Animating = false;
        _currentPercent = value;
        SetFront(value);
        SetBack(value);
    }

    public void AnimateValue(float value)
    {
        _currentPercent = value;
        if (!_isAnimate)
        {
            Animating = true;
            _currentBlinkLevel = 1;
        }
    }

    public void Stop() => Animating = false;

    /// <summary>One frame of the animation.</summary>
    public void Step(float deltaTime)
    {
        if (!_isAnimate)
        {
            return;
        }

        var t = _currentPercent;
        var done = false;
        if (_front < t)
        {
            SetBack(t);
            _barBackColor = IncColor;
            SetFront(Toward(_front, t, deltaTime));
            done = _front >= t;
        }
        else if (_back > t)
        {
            SetFront(t);
            _barBackColor = DecColor;
            SetBack(Toward(_back, t, deltaTime));
            done = _back <= t;
        }
        else
        {
            // Nothing to move (the value came back to where the fills are): done once the blink is over.
            done = _currentBlinkLevel <= deltaTime;
        }

        if (_currentBlinkLevel > 0)
        {
            _currentBlinkLevel = Math.Max(0, _currentBlinkLevel - deltaTime);
            BarBack.Color = HudKit.Toward(_barBackColor, _whiteColor, _currentBlinkLevel);
        }
        else
        {
            BarBack.Color = _barBackColor;
        }

        if (done)
        {
            Animating = false;
        }
    }

    protected override void Awake() => _barBackColor = DecColor;

    protected override void Update() => Step(Time.DeltaTime);

    private float Toward(float from, float to, float deltaTime)
    {
        var step = deltaTime * Math.Clamp(Math.Abs(from - to) * Speed, SpeedLimitMin, SpeedLimitMax);
        return from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
    }

    private void SetFront(float value)
    {
        _front = value;
        Fill(Bar, value);
    }

    private void SetBack(float value)
    {
        _back = value;
        Fill(BarBack, value);
    }

    private static void Fill(Image image, float value)
    {
        var rect = image.RectTransform;
        rect.AnchorMax = rect.AnchorMax with { X = Math.Clamp(value, 0, 1) };
    }
}
