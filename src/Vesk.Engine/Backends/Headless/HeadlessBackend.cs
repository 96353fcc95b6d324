using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Hosting;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Backends.Headless;

/// <summary>
/// No window and no drawing: every frame is one fixed step of simulated time, so a run is the
/// same every time and as fast as the CPU allows. Scripted input is queued per frame.
/// </summary>
public sealed class HeadlessBackend : IEngineBackend
{
    private readonly Queue<Action<InputState>> _scriptedInput = new();
    private float _step = 1f / 30f;
    private long _frames;

    public string PlatformName => "Headless";

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>The size of the screen a full-screen window fills.</summary>
    public (int Width, int Height) FullScreenSize { get; set; } = (1920, 1080);

    public bool IsFullScreen { get; private set; }

    private (int Width, int Height) _windowed;

    public double RealtimeSinceStartup => _frames * (double)_step;

    /// <summary>Set to simulate the window losing focus or being minimised.</summary>
    public bool Focused { get; set; } = true;

    public bool Minimized { get; set; }

    public bool CloseRequested { get; set; }

    public int FramesRendered { get; private set; }

    /// <summary>What the last frame would have drawn.</summary>
    public HeadlessRenderDevice Device { get; } = new();

    /// <summary>
    /// Whether frames go through the drawing pipeline (culling, ordering, the cameras' callbacks) into
    /// <see cref="Device"/>. Tests that look at the draws keep it on; a run that only plays the game
    /// turns it off, since nothing is ever shown: then no device is installed at all, so the cameras
    /// the game renders on its own (a minimap's, a shadow's) skip their culling and sorting too.
    /// </summary>
    public bool CollectDraws { get; init; } = true;

    public void Open(EngineHostOptions options)
    {
        _step = options.FixedStep;
        RenderPipeline.Device = CollectDraws ? Device : null;
    }

    public void SetWindow(int width, int height, bool fullScreen)
    {
        if (!IsFullScreen)
        {
            _windowed = (ScreenWidth, ScreenHeight);
        }

        if (width > 0 && height > 0)
        {
            _windowed = (width, height);
        }

        IsFullScreen = fullScreen;
        (ScreenWidth, ScreenHeight) = fullScreen ? FullScreenSize : _windowed;
    }

    /// <summary>Queues input for a coming frame: the first queued action feeds the next frame.</summary>
    public void QueueInput(Action<InputState> feed) => _scriptedInput.Enqueue(feed);

    public FrameStart BeginFrame(InputState input)
    {
        _frames++;
        if (_scriptedInput.Count > 0)
        {
            _scriptedInput.Dequeue()(input);
        }

        return new FrameStart(_step, CloseRequested, Focused, Minimized);
    }

    public void Render(string? screenshotPath)
    {
        FramesRendered++;
        Device.BeginFrame();
        if (CollectDraws)
        {
            RenderPipeline.RenderFrame();
        }

        if (screenshotPath != null)
        {
            Log.Warning($"No screenshot without a window (asked for {screenshotPath})");
        }
    }

    public void Dispose()
    {
        if (RenderPipeline.Device == Device)
        {
            RenderPipeline.Device = null;
        }
    }
}
