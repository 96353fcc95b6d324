using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Hosting;

/// <summary>
/// Owns the frame: input poll, components' Update (Start first for new ones), frame tasks,
/// physics step, animation, LateUpdate, end-of-frame tasks, render. One host runs at a time; creating one
/// resets the engine's shared state, so tests start clean.
/// </summary>
public sealed class EngineHost : IDisposable, IFrameCallLists
{
    private const float MaxDelta = 0.25f;

    // The loaded frame's drawing, the next frame's start and drawing, and the start of the one after.
    private const int CompactionSteps = 4;

    // Allocated since the last collection for one more to be worth its pause.
    private const long CompactionWorth = 4 << 20;

    private readonly InputState _input = new();
    private readonly List<Component> _frameComponents = [];

    // The frame's components sorted by what they have to be called for, each list in the frame's order: only
    // those not started yet, those with their own Update, with their own LateUpdate, and the animators.
    private readonly List<Component> _starting = [];
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private readonly List<Component> _animators = [];

    // Beside the two lists, slot for slot: the components that asked to be left out of the frame for now. The
    // loops read these and touch an idle component not at all.
    private bool[] _updateIdle = [];
    private bool[] _lateUpdateIdle = [];

    // The scene's state count when the start pass last found nothing more to start: until it moves on, no component
    // left waiting (switched off, or on an object that is off) can have been switched on.
    private long _startsCheckedAt = -1;
    private long _collectedVersion = -1;
    private readonly System.Collections.Concurrent.ConcurrentQueue<Exception> _unobserved = new();
    private bool _wasFocused;
    private bool _opened;
    private int _compactionSteps;
    private long _allocatedAtCompaction;
    private bool _disposed;

    public EngineHost(IEngineBackend backend, EngineHostOptions? options = null)
    {
        Backend = backend;
        Options = options ?? new EngineHostOptions();
        Scheduler = new FrameScheduler();
    }

    public static EngineHost? Current { get; private set; }

    public IEngineBackend Backend { get; }

    public EngineHostOptions Options { get; }

    public FrameScheduler Scheduler { get; }

    public long FramesRun { get; private set; }

    /// <summary>Physics hook, run between Update and LateUpdate.</summary>
    public event Action<float>? PhysicsStep;

    /// <summary>Raised after each frame was drawn.</summary>
    public event Action? FrameEnded;

    /// <summary>Opens the backend and makes this the running host on the calling (main) thread.</summary>
    public void Open()
    {
        if (_opened)
        {
            return;
        }

        Current?.Dispose();
        Time.Reset();
        Application.Reset();
        SceneManager.Reset();
        RenderSettings.Reset();
        Physics.Physics.Reset();
        ColliderPointer.Reset();
        Input.Input.State = _input;
        Time.TargetFrameRate = Options.TargetFrameRate;
        Time.UseRealtimeSource(() => Backend.RealtimeSinceStartup);
        Screen.Reset();
        Backend.Open(Options);
        Screen.Set(Backend.ScreenWidth, Backend.ScreenHeight, Backend.IsFullScreen);
        Application.Platform = Backend.PlatformName;
        FrameScheduler.Running = Scheduler;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
        Current = this;
        SceneStructure.FrameCalls = this;
        if (Options.CompactAfterSceneLoads)
        {
            SceneManager.SceneLoaded += OnSceneLoaded;
        }

        _opened = true;
    }

    /// <summary>Runs frames until the game quits, the window closes or the frame limit is reached. Returns the frames run.</summary>
    /// <remarks>
    /// A game task started and forgotten that fails is logged and counted as unhandled, at the end of
    /// the frame after the collector finds it and at the latest when the run ends.
    /// </remarks>
    public long Run()
    {
        Open();
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
        try
        {
            while (RunFrame())
            {
            }

            Application.RaiseQuitting();

            // Tasks nobody holds any more are collected now, so their failures are not lost.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            LogUnobservedFailures();
            return FramesRun;
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        }
    }

    /// <summary>Runs a number of frames (tests and simulations); stops early if the game quits.</summary>
    public void RunFrames(int count)
    {
        Open();
        for (var i = 0; i < count && RunFrame(); i++)
        {
        }
    }

    /// <summary>One whole frame. False once the host should stop.</summary>
    public bool RunFrame()
    {
        Open();
        if (Application.IsQuitRequested)
        {
            return false;
        }

        // Whatever runs the frames is the main thread; continuations come back to it.
        if (SynchronizationContext.Current != Scheduler)
        {
            SynchronizationContext.SetSynchronizationContext(Scheduler);
        }

        CompactAfterSceneLoad();
        HoldWhileWaitingOnIo();
        _input.BeginFrame();
        var start = Backend.BeginFrame(_input);
        var frameStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        RenderPipeline.Statistics.BeginFrame();
        if (start.CloseRequested)
        {
            Application.Quit();
        }

        FollowWindowState(start);
        if (Screen.TakeRequest() is { } window)
        {
            Backend.SetWindow(window.Width, window.Height, window.FullScreen);
        }

        Screen.Set(Backend.ScreenWidth, Backend.ScreenHeight, Backend.IsFullScreen);
        ColliderPointer.Process(_input);

        Time.DeltaTime = Math.Clamp(start.DeltaTime, 0f, MaxDelta);
        Time.TimeSinceStartup += Time.DeltaTime;

        CollectComponents();
        StartNewComponents();
        for (var i = 0; i < _updating.Count; i++)
        {
            if (_updateIdle[i])
            {
                continue;
            }

            var component = _updating[i];
            if (component.IsActiveAndEnabled)
            {
                component.CallUpdate();
            }
        }

        Scheduler.RunFrameTasks(Time.TimeSinceStartup);
        Physics.Physics.RunFrame(Time.DeltaTime);
        PhysicsStep?.Invoke(Time.DeltaTime);

        // Animation and its IK callbacks come after physics and before LateUpdate, which sees the pose.
        Animation.AnimationSystem.Step(_animators, Time.DeltaTime);

        for (var i = 0; i < _lateUpdating.Count; i++)
        {
            if (_lateUpdateIdle[i])
            {
                continue;
            }

            var component = _lateUpdating[i];
            if (component.IsActiveAndEnabled && component.IsStarted)
            {
                component.CallLateUpdate();
            }
        }

        Scheduler.RunEndOfFrame();
        LogUnobservedFailures();

        FramesRun++;
        var last = Options.MaxFrames > 0 && FramesRun >= Options.MaxFrames;
        var quitting = last || Application.IsQuitRequested;
        CompactAfterSceneLoad();
        Backend.Render(quitting ? Options.ScreenshotPath : null);
        RenderPipeline.Statistics.EndFrame(System.Diagnostics.Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        Time.FrameCount++;
        FrameEnded?.Invoke();

        if (last)
        {
            Application.Quit();
        }

        return !Application.IsQuitRequested;
    }

    // Under the loading screen, after a scene is loaded: the next few points between a frame's update and its
    // drawing and between frames, so what the load left, what the scene's components' starts built (before the
    // drawing compiles its shaders and uploads its meshes on top) and what that first drawing left are each
    // collected before the next lands. A point where little was allocated since the last collection is passed,
    // but for the last.
    private void OnSceneLoaded(Scene scene) => _compactionSteps = CompactionSteps;

    private void CompactAfterSceneLoad()
    {
        if (_compactionSteps == 0)
        {
            return;
        }

        // The last point collects whatever came before: what the first drawing let go after its uploads
        // (pictures kept only in GL from then on) is dead but not new, and would wait for a full collection.
        _compactionSteps--;
        if (_compactionSteps > 0 && GC.GetTotalAllocatedBytes() - _allocatedAtCompaction < CompactionWorth)
        {
            return;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _allocatedAtCompaction = GC.GetTotalAllocatedBytes();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (Current == this)
        {
            SceneManager.Reset();
            Screen.Reset();
            Current = null;
            SceneStructure.FrameCalls = null;
            FrameScheduler.Running = null;
            Time.UseRealtimeSource(null);
            if (SynchronizationContext.Current == Scheduler)
            {
                SynchronizationContext.SetSynchronizationContext(null);
            }
        }

        Backend.Dispose();
    }

    // A fire-and-forget game task that failed: the runtime reports it from the finalizer thread
    // when the task is collected; the log and its hooks get it on the main thread.
    private void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        e.SetObserved();
        _unobserved.Enqueue(e.Exception.InnerExceptions.Count == 1 ? e.Exception.InnerExceptions[0] : e.Exception);
    }

    private void LogUnobservedFailures()
    {
        while (_unobserved.TryDequeue(out var failure))
        {
            Log.Unhandled(failure, "A task failed and nothing awaited it");
        }
    }

    // Only the posted work runs meanwhile: the awaited answers come back through it, and no frame,
    // no game time, passes until they are in.
    private void HoldWhileWaitingOnIo()
    {
        if (!Options.HoldFramesOnIo || !IoWait.IsPending)
        {
            return;
        }

        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            Scheduler.DrainPosted();
            if (!IoWait.IsPending)
            {
                return;
            }

            var left = Options.IoHoldLimit - watch.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                Log.Warning($"Still waiting on input or output after {Options.IoHoldLimit.TotalSeconds:F0} s: the frames go on");
                return;
            }

            Scheduler.WaitForPosted(left);
        }
    }

    private void FollowWindowState(FrameStart start)
    {
        // A window that never had focus (no window manager, as under Xvfb) does not count as paused;
        // losing focus after having it, or being minimised, does.
        var paused = start.Minimized || (_wasFocused && !start.Focused);
        _wasFocused |= start.Focused;
        if (!start.Focused && !start.Minimized && !_wasFocused)
        {
            paused = false;
        }

        Application.SetPaused(paused);
    }

    /// <summary>A component's idle flag changed: its slots follow at once, so a later slot of this frame sees it.</summary>
    void IFrameCallLists.FrameCallsSwitched(Component component)
    {
        var slot = component.UpdateSlot;
        if ((uint)slot < (uint)_updating.Count && ReferenceEquals(_updating[slot], component))
        {
            _updateIdle[slot] = component.FrameCallsIdle;
        }

        slot = component.LateUpdateSlot;
        if ((uint)slot < (uint)_lateUpdating.Count && ReferenceEquals(_lateUpdating[slot], component))
        {
            _lateUpdateIdle[slot] = component.FrameCallsIdle;
        }
    }

    private void CollectComponents()
    {
        // The lists stay as they are while no object, component or scene came, went or switched.
        if (_collectedVersion == SceneStructure.Version)
        {
            return;
        }

        _collectedVersion = SceneStructure.Version;
        _frameComponents.Clear();
        var scenes = SceneManager.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            scenes[i].CollectActiveComponents(_frameComponents);
        }

        _starting.Clear();
        _startsCheckedAt = -1;
        _updating.Clear();
        _lateUpdating.Clear();
        _animators.Clear();
        for (var i = 0; i < _frameComponents.Count; i++)
        {
            var component = _frameComponents[i];
            var calls = component.FrameCalls;
            if (!component.IsStarted)
            {
                _starting.Add(component);
            }

            if ((calls & Component.CallsUpdate) != 0)
            {
                component.UpdateSlot = _updating.Count;
                _updating.Add(component);
            }

            if ((calls & Component.CallsLateUpdate) != 0)
            {
                component.LateUpdateSlot = _lateUpdating.Count;
                _lateUpdating.Add(component);
            }

            if (component is Animation.Animator)
            {
                _animators.Add(component);
            }
        }

        _updateIdle = IdleFlags(_updating, _updateIdle);
        _lateUpdateIdle = IdleFlags(_lateUpdating, _lateUpdateIdle);
    }

    private static bool[] IdleFlags(List<Component> components, bool[] flags)
    {
        if (flags.Length < components.Count)
        {
            flags = new bool[Math.Max(components.Count, flags.Length * 2)];
        }

        for (var i = 0; i < components.Count; i++)
        {
            flags[i] = components[i].FrameCallsIdle;
        }

        return flags;
    }

    // Start for every component that is switched on and has not started, in the frame's order; the ones
    // that are off stay in the list for a later frame.
    private void StartNewComponents()
    {
        if (_starting.Count == 0 || _startsCheckedAt == SceneStructure.StateVersion)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _starting.Count; i++)
        {
            var component = _starting[i];
            if (!component.IsStarted && component.IsActiveAndEnabled)
            {
                component.CallStartIfNeeded();
            }

            if (!component.IsStarted)
            {
                _starting[kept++] = component;
            }
        }

        _starting.RemoveRange(kept, _starting.Count - kept);
        _startsCheckedAt = SceneStructure.StateVersion;
    }
}
