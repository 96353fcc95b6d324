using System.Numerics;
using Vesk.Engine.Hosting;
using Vesk.Engine.Input;

namespace Vesk.PlayThrough;

/// <summary>
/// A backend over another (the headless one, or the window) that plays a script's mouse and keys
/// instead of the device's, at a fixed step: every frame is one step of game time and of real
/// time, whatever the window took, so a play runs the same way in a window as headless. The inner
/// backend's own input is read and thrown away, so a real mouse over the window changes nothing.
/// </summary>
public sealed class ScriptedBackend : IEngineBackend
{
    private readonly IEngineBackend _inner;
    private readonly InputState _discarded = new();
    private readonly Queue<Action<ScriptedBackend>> _frames = new();
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysSeen = [];
    private float _step = 1f / 30f;
    private long _frameCount;
    private string? _screenshot;
    private bool _closeRequested;

    public ScriptedBackend(IEngineBackend inner)
    {
        _inner = inner;
    }

    public IEngineBackend Inner => _inner;

    public string PlatformName => _inner.PlatformName;

    public int ScreenWidth => _inner.ScreenWidth;

    public int ScreenHeight => _inner.ScreenHeight;

    public double RealtimeSinceStartup => _frameCount * (double)_step;

    public bool IsFullScreen => _inner.IsFullScreen;

    public void SetWindow(int width, int height, bool fullScreen) => _inner.SetWindow(width, height, fullScreen);

    public float Step => _step;

    public long FrameCount => _frameCount;

    /// <summary>Where the pointer is, in pixels from the bottom left.</summary>
    public Vector2 Pointer { get; private set; } = new(-1, -1);

    public bool PointerHeld { get; private set; }

    /// <summary>A mouse whose button does nothing: presses never reach the game (to prove a play notices).</summary>
    public bool DeadButton { get; set; }

    /// <summary>Frames of input still queued.</summary>
    public int QueuedFrames => _frames.Count;

    /// <summary>Raised at the start of every frame with its step; the play's clock follows it.</summary>
    public event Action<float>? Stepped;

    public void Open(EngineHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _step = options.FixedStep;
        _inner.Open(options);
    }

    /// <summary>Queues one frame: what the hand does at its start; the pointer and keys then stay as left.</summary>
    public void Queue(Action<ScriptedBackend> frame) => _frames.Enqueue(frame);

    public void MovePointer(Vector2 position, bool held)
    {
        Pointer = position;
        PointerHeld = held;
    }

    public void HoldKey(Key key, bool held)
    {
        _keysSeen.Add(key);
        if (held)
        {
            _keysHeld.Add(key);
        }
        else
        {
            _keysHeld.Remove(key);
        }
    }

    /// <summary>Closes the window at the next frame, as its close button does.</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Saves the next drawn frame as a PNG (with a window; headless draws nothing to save).</summary>
    public void ScreenshotNextFrame(string path) => _screenshot = path;

    public FrameStart BeginFrame(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var inner = _inner.BeginFrame(_discarded);
        _frameCount++;
        Stepped?.Invoke(_step);
        if (_frames.Count > 0)
        {
            _frames.Dequeue()(this);
        }

        input.SetMouse(Pointer, PointerHeld && !DeadButton);
        foreach (var key in _keysSeen)
        {
            input.SetKey(key, _keysHeld.Contains(key));
        }

        // A scripted hand never leaves the window: focus and minimising stay out of the play.
        return new FrameStart(_step, inner.CloseRequested || _closeRequested, true, false);
    }

    public void Render(string? screenshotPath)
    {
        var shot = screenshotPath ?? _screenshot;
        _screenshot = null;
        _inner.Render(shot);
    }

    public void Dispose() => _inner.Dispose();
}
