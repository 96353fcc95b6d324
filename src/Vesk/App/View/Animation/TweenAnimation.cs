using Vesk.Engine.Animation;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Animation;

/// <summary>
/// Animates one value over <see cref="Duration"/> seconds along <see cref="Curve"/>, after an optional
/// delay, forward and (with ping-pong) back, looping when asked, and calls back when it has finished.
/// It advances once per frame after every per-frame update.
/// </summary>
public abstract class TweenAnimation : Component
{
    private bool _pinPong;
    private bool _loop;
    private bool _animate;
    private float _counter;
    private List<Action<TweenAnimation>>? _finishCallbacks = [];
    private readonly List<Action<TweenAnimation>> _removeList = [];
    private int _delayGeneration;

    protected TweenAnimation()
    {
        // Nothing plays yet: the frame leaves the tween out until a play starts it.
        FrameCallsIdle = true;
    }

    public bool IsPlaying { get; private set; }

    // A tween that does not animate has nothing to do in a frame, so it is left out of the frame meanwhile.
    private bool Animating
    {
        set
        {
            _animate = value;
            FrameCallsIdle = !value;
        }
    }

    /// <summary>Eases in and out (3t² − 2t³) unless the scene sets another curve.</summary>
    public AnimationCurve Curve { get; set; } = new(new Keyframe(0, 0), new Keyframe(1, 1));

    public bool AutoPlay { get; set; }

    public float Delay { get; set; }

    public float Duration { get; set; }

    public bool Loop { get; set; }

    public bool PinPong { get; set; }

    public bool InLocal { get; set; }

    /// <summary>The curve's value for the present point of the pass.</summary>
    protected float Progress => Curve.Evaluate(_counter / Duration);

    public virtual void Play()
    {
        if (Duration <= 0)
        {
            return;
        }

        IsPlaying = true;
        _loop = Loop;
        _pinPong = PinPong;
        _counter = 0;
        var generation = ++_delayGeneration;
        if (Delay > 0)
        {
            _ = DelayTask(generation);
        }
        else
        {
            Animating = true;
        }
    }

    public void Stop()
    {
        _delayGeneration++;
        _finishCallbacks?.Clear();
        Animating = false;
        IsPlaying = false;
    }

    public void StopAndReset()
    {
        Reset();
        Stop();
    }

    public void AddOnFinish(Action<TweenAnimation> act)
    {
        if (_finishCallbacks == null)
        {
            throw new ObjectDisposedException(GetType().Name, "The tween was destroyed");
        }

        _finishCallbacks.Add(act);
    }

    protected abstract void OnProcessUpdate();

    protected abstract void PinPongReset();

    protected abstract void Reset();

    protected override void Start()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void LateUpdate() => Step(Time.DeltaTime);

    protected override void OnDestroy()
    {
        StopAndReset();
        _removeList.Clear();
        _finishCallbacks = null;
    }

    /// <summary>One frame of the tween (the host calls it after the frame's updates).</summary>
    public void Step(float deltaTime)
    {
        if (!_animate)
        {
            return;
        }

        if (_counter < Duration)
        {
            _counter += deltaTime;
            OnProcessUpdate();
        }
        else if (_pinPong)
        {
            _pinPong = false;
            PinPongReset();
            _counter = 0;
        }
        else if (_loop)
        {
            _pinPong = PinPong;
            Reset();
            _counter = 0;
        }
        else
        {
            Animating = false;
            IsPlaying = false;
            if (_finishCallbacks is { Count: > 0 })
            {
                // Emptied first, so a callback may register callbacks for a later play.
                _removeList.AddRange(_finishCallbacks);
                _finishCallbacks.Clear();
                foreach (var callback in _removeList)
                {
                    callback(this);
                }

                _removeList.Clear();
            }
        }
    }

    private async Task DelayTask(int generation)
    {
        await Frames.Seconds(Delay);
        if (generation == _delayGeneration && !IsDestroyed)
        {
            Animating = true;
        }
    }
}
