/*
 * Checks the calls a component gets over its life, from Awake to OnDestroy, and what becomes of
 * exceptions thrown in game code. Small components at the end write "name.Call" into a list shared
 * with the test, which compares the whole list, so a missing, extra or misplaced call fails alike.
 * Some calls come at once when an object is changed and others wait for Host.RunFrames, which is
 * why logs are checked both before and after a frame. The failure tests compare the counters of
 * Log with their values from before, as these are running totals.
 */
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Tests.Scenes;

public sealed class LifeCycleTests : HeadlessTest
{
    [Fact]
    public void CallsComeInTheUsualOrder()
    {
        var log = new List<string>();
        var obj = new SceneObject("a");
        obj.AddComponent(new Recorder(log, "r"));
        // Both calls come from within AddComponent, before any frame has run.
        Assert.Equal(["r.Awake", "r.OnEnable"], log);

        Host.RunFrames(2);
        // Start comes once, in the first frame ahead of Update, and not again in the second.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate"], log);

        log.Clear();
        SceneObject.Destroy(obj);
        // No frame is needed: Destroy makes both calls itself, and the frame after it adds
        // nothing.
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], log);
        Host.RunFrames(1);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void InactiveObjectsWakeOnlyWhenActivated()
    {
        var log = new List<string>();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The child is active itself but has a hidden parent, so even Awake is held back.
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent(new Recorder(log, "c"));
        Host.RunFrames(1);
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], log);
        Host.RunFrames(1);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], log);

        log.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake is not repeated on a second activation. Only the enable pair comes, and without a
        // frame.
        Assert.Equal(["c.OnDisable", "c.OnEnable"], log);
    }

    [Fact]
    public void DisabledComponentsSkipUpdatesButStayAwake()
    {
        var log = new List<string>();
        var obj = new SceneObject("a");
        var recorder = obj.AddComponent(new Recorder(log, "r"));
        // The component was already woken on being added, so switching it off adds OnDisable,
        // while Start and the updates never come.
        recorder.Enabled = false;
        Host.RunFrames(2);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable"], log);
    }

    [Fact]
    public void StartComesToComponentsWithoutUpdatesAndToThoseSwitchedOnLater()
    {
        var log = new List<string>();
        var obj = new SceneObject("a");
        obj.AddComponent(new StartOnly(log, "s"));
        var late = obj.AddComponent(new Recorder(log, "r"));
        late.Enabled = false;
        Host.RunFrames(2);
        // The two late updates belong to the two frames. The recorder, switched off before its
        // first frame, has not had its Start.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "s.Start", "s.LateUpdate", "s.LateUpdate"], log);

        log.Clear();
        late.Enabled = true;
        Host.RunFrames(1);
        // OnEnable comes straight from the setter, and the Start it missed comes in the next
        // frame. The other component was added first, so its LateUpdate stays ahead.
        Assert.Equal(["r.OnEnable", "r.Start", "r.Update", "s.LateUpdate", "r.LateUpdate"], log);
    }

    [Fact]
    public void IdleComponentsAreLeftOutOfTheFrameUntilWokenAndAWakeBeforeTheirTurnCountsThisFrame()
    {
        var log = new List<string>();
        var first = new SceneObject("first");
        // Added before the sleeper, so its Update and LateUpdate come first in the frame; the
        // wake-up cases below depend on that order.
        var waker = first.AddComponent(new Waker(log, "w"));
        var second = new SceneObject("second");
        var idle = second.AddComponent(new Sleeper(log, "s"));
        waker.Target = idle;
        idle.FrameCallsIdle = true;
        Host.RunFrames(1);
        // Being idle holds back Update and LateUpdate but not Start.
        Assert.Equal(["s.Start", "w.Update", "w.LateUpdate"], log);

        // Woken by an Update earlier in the frame: its own Update and LateUpdate still come in this frame.
        log.Clear();
        waker.WakeInUpdate = true;
        Host.RunFrames(1);
        Assert.Equal(["w.Update", "s.Update", "w.LateUpdate", "s.LateUpdate"], log);

        // It goes idle in its Update: its LateUpdate of the same frame is left out, and so are the next frames,
        // also after the frame's lists were built again for a new object.
        log.Clear();
        waker.WakeInUpdate = false;
        idle.IdleAfterUpdate = true;
        Host.RunFrames(1);
        // A new component makes the frame's lists change while the sleeper is idle, which must not
        // bring it back in.
        new SceneObject("third").AddComponent(new StartOnly(log, "t"));
        Host.RunFrames(1);
        Assert.Equal(["w.Update", "s.Update", "w.LateUpdate", "t.Start", "w.Update", "w.LateUpdate", "t.LateUpdate"], log);

        // Woken after its turn in the frame (in a LateUpdate that follows its Update): the calls come from the next frame on.
        log.Clear();
        idle.IdleAfterUpdate = false;
        waker.WakeInLateUpdate = true;
        Host.RunFrames(1);
        // The waker's LateUpdate comes after the sleeper's turn to update but before its turn for
        // LateUpdate, so that one call still comes in this frame.
        Assert.Equal(["w.Update", "w.LateUpdate", "s.LateUpdate", "t.LateUpdate"], log);
        waker.WakeInLateUpdate = false;
        log.Clear();
        Host.RunFrames(1);
        Assert.Equal(["w.Update", "s.Update", "w.LateUpdate", "s.LateUpdate", "t.LateUpdate"], log);
    }

    [Fact]
    public void AFailingUpdateIsLoggedAndTheFrameGoesOn()
    {
        var log = new List<string>();
        var obj = new SceneObject("a");
        // Added before the recorder, so "after.Update" in the log proves that the frame went on
        // past the exception.
        obj.AddComponent<Thrower>();
        obj.AddComponent(new Recorder(log, "after"));
        var errors = Log.ErrorCount;
        // The switch is static and outlives the test, so it is set back in the finally block even
        // if the frame throws.
        Log.ConsoleOutput = false;
        try
        {
            Host.RunFrames(1);
        }
        finally
        {
            Log.ConsoleOutput = true;
        }

        Assert.Contains("after.Update", log);
        Assert.True(Log.ErrorCount > errors);
    }

    [Fact]
    public void FailuresTheEngineCatchesForTheGameCountAsUnhandled()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Thrower>();
        var before = Log.UnhandledExceptionCount;
        Log.ConsoleOutput = false;
        try
        {
            // Work posted to the main thread that fails there (an async void step, a continuation).
            Host.Scheduler.Post(_ => throw new InvalidOperationException("posted boom"), null);
            Host.RunFrames(1);
            // One for the posted work and one for the Thrower's Update in the single frame.
            Assert.Equal(before + 2, Log.UnhandledExceptionCount);

            // An exception the game caught and logged itself is no failure of the run.
            Log.Exception(new InvalidOperationException("handled"), "Handled");
            Assert.Equal(before + 2, Log.UnhandledExceptionCount);
        }
        finally
        {
            Log.ConsoleOutput = true;
        }
    }

    [Fact]
    public void AFireAndForgetTaskThatFailsIsLoggedAndCountedByTheRun()
    {
        // This test needs a host of its own because it calls Run, which goes on by itself until
        // the limit of three frames ends it.
        using var host = new EngineHost(new Backends.Headless.HeadlessBackend(), new EngineHostOptions { MaxFrames = 3 });
        host.Open();
        new SceneObject("a").AddComponent<ForgetfulStarter>();
        var before = Log.UnhandledExceptionCount;
        var messages = new List<string>();
        void Hook(LogEntry entry) => messages.Add(entry.Message);
        Log.MessageLogged += Hook;
        Log.ConsoleOutput = false;
        try
        {
            host.Run();
        }
        finally
        {
            Log.ConsoleOutput = true;
            // The event is static too; a hook left on it would go on collecting messages from
            // later tests.
            Log.MessageLogged -= Hook;
        }

        // The failure is looked for after Run has returned, so it may be noticed at any point of
        // the run, but it must be counted once.
        Assert.Equal(before + 1, Log.UnhandledExceptionCount);
        Assert.Contains(messages, m => m.Contains("forgotten boom", StringComparison.Ordinal));
    }

    [Fact]
    public void TagsLayersAndLookups()
    {
        var obj = new SceneObject("player") { Tag = "Player", Layer = 8 };
        var child = new SceneObject("hand", obj.Transform);
        var recorder = child.AddComponent(new Recorder([], "x"));
        Assert.True(obj.CompareTag("Player"));
        Assert.Same(recorder, obj.GetComponentInChildren<Recorder>());
        // The recorder sits on the child, and GetComponent looks at the object itself, unlike
        // GetComponentInChildren above.
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.Same(obj, SceneManager.ActiveScene.Find("player"));
        // Layers serve as bit numbers in an int mask, and in C# 1 << 32 is the same as 1 << 0, so
        // layer 32 would pass for layer 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = 32);
    }

    // Starts a task on its first frame and keeps nothing of it, as fire-and-forget game code does.
    private sealed class ForgetfulStarter : Component
    {
        protected override void Start() => _ = Fail();

        private static async Task Fail()
        {
            // Waits a frame first, so Start has long returned when the exception comes and nothing
            // in the game holds the task.
            await Frames.NextFrame();
            throw new InvalidOperationException("forgotten boom");
        }
    }

    /// <summary>
    /// Fails once in each frame it is updated; the exact counts above rely on running a single
    /// frame.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}

/// <summary>
/// Overrides each call whose order the tests compare and logs it under the given name, so several
/// recorders can share one list.
/// </summary>
internal sealed class Recorder(List<string> log, string name) : Component
{
    protected override void Awake() => log.Add(name + ".Awake");

    protected override void OnEnable() => log.Add(name + ".OnEnable");

    protected override void Start() => log.Add(name + ".Start");

    protected override void Update() => log.Add(name + ".Update");

    protected override void LateUpdate() => log.Add(name + ".LateUpdate");

    protected override void OnDisable() => log.Add(name + ".OnDisable");

    protected override void OnDestroy() => log.Add(name + ".OnDestroy");
}

// Only Start and LateUpdate: the frame's update pass leaves it out, its Start and LateUpdate still come.
internal sealed class StartOnly(List<string> log, string name) : Component
{
    protected override void Start() => log.Add(name + ".Start");

    protected override void LateUpdate() => log.Add(name + ".LateUpdate");
}

// Wakes its target from its Update or LateUpdate when asked.
internal sealed class Waker(List<string> log, string name) : Component
{
    /// <summary>
    /// May stay null, in which case the wake switches do nothing.
    /// </summary>
    public Sleeper? Target { get; set; }

    public bool WakeInUpdate { get; set; }

    public bool WakeInLateUpdate { get; set; }

    protected override void Update()
    {
        log.Add(name + ".Update");
        if (WakeInUpdate && Target != null)
        {
            // Set while the target may still have its turn ahead. Whether its Update comes in this
            // frame depends on which component was added first.
            Target.FrameCallsIdle = false;
        }
    }

    protected override void LateUpdate()
    {
        log.Add(name + ".LateUpdate");
        if (WakeInLateUpdate && Target != null)
        {
            Target.FrameCallsIdle = false;
        }
    }
}

// Goes idle from its own Update when asked.
internal sealed class Sleeper(List<string> log, string name) : Component
{
    public bool IdleAfterUpdate { get; set; }

    /// <summary>
    /// Passes straight through to the base property, so that the test and the Waker can set it from
    /// outside. It holds no state of its own.
    /// </summary>
    public new bool FrameCallsIdle
    {
        get => base.FrameCallsIdle;
        set => base.FrameCallsIdle = value;
    }

    protected override void Start() => log.Add(name + ".Start");

    protected override void Update()
    {
        log.Add(name + ".Update");
        // Written on every Update, so with IdleAfterUpdate false a woken component stays awake,
        // and with true it drops out before its own LateUpdate.
        FrameCallsIdle = IdleAfterUpdate;
    }

    protected override void LateUpdate() => log.Add(name + ".LateUpdate");
}
