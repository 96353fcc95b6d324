/*
 * Checks when awaited work resumes in relation to the frame: at fixed points of it, after a span
 * of game time, or on the main thread after another thread has finished. Each test starts an async
 * local function without waiting for it, drives the clock with Host.RunFrames and compares what
 * was logged. Nothing resumes between those calls, so the frame numbers are exact.
 */
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Scenes;

public sealed class FrameTaskTests : HeadlessTest
{
    [Fact]
    public void WaitersResumeAtTheirPointsOfTheFrame()
    {
        var log = new List<string>();
        var obj = new SceneObject("a");
        obj.AddComponent(new FrameMarker(log));

        async Task NextFrameWaiter()
        {
            await Frames.NextFrame();
            log.Add($"next-frame@{Time.FrameCount}");
            await Frames.EndOfFrame();
            log.Add($"end-of-frame@{Time.FrameCount}");
        }

        // Started before the first frame, so the next frame is frame 0: the waiter resumes there
        // between Update and LateUpdate.
        _ = NextFrameWaiter();
        Host.RunFrames(2);
        Assert.Equal(
            ["update@0", "next-frame@0", "late@0", "end-of-frame@0", "update@1", "late@1"],
            log);
    }

    [Fact]
    public void SecondsCountGameTime()
    {
        // Stands for "not resumed yet", as frame numbers start at 0.
        var resumedAt = -1L;

        async Task Wait()
        {
            await Frames.Seconds(0.5);
            resumedAt = Time.FrameCount;
        }

        _ = Wait();
        Host.RunFrames(14);
        // Frames 0 to 13 have run, which is 14/30 s and just short of the half second.
        Assert.Equal(-1, resumedAt);
        Host.RunFrames(2);

        // 15 frames of 1/30 s reach half a second.
        Assert.Equal(14, resumedAt);
    }

    [Fact]
    public void TimedWaitersResumeAtTheirOwnTimesWhateverTheOrderTheyCameIn()
    {
        var log = new List<string>();

        async Task Wait(string name, double seconds)
        {
            await Frames.Seconds(seconds);
            log.Add($"{name}@{Time.FrameCount}");
        }

        _ = Wait("late", 0.5);
        _ = Wait("soon", 0.1);
        Host.RunFrames(5);
        _ = Wait("added", 0.2);
        // Five frames have run, so about 0.333 s is left and this waiter falls due together with
        // "late", which came first.
        _ = Wait("same-time", 0.5 - Time.TimeSinceStartup);
        Host.RunFrames(20);

        // A waiter comes in the frame its time is reached (1/30 s a frame); two due together in the order they came.
        Assert.Equal(["soon@2", "added@10", "late@14", "same-time@14"], log);
    }

    [Fact]
    public void WorkFinishedOnAnotherThreadResumesOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = 0;
        // The option keeps SetResult from running the waiting code inside its own call on the
        // worker thread.
        var gate = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);

        async Task Work()
        {
            await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var task = Work();
        var worker = new Thread(() => gate.SetResult(1));
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)), "the worker thread did not end");
        // The result is set, but the rest of Work waits for the main thread to run a frame.
        Assert.False(task.IsCompleted);
        Host.RunFrames(1);
        Assert.True(task.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void WorkPostedWhileDrainingWaitsForTheNextPoint()
    {
        var count = 0;

        async Task Spin()
        {
            while (count < 20)
            {
                // Counted before the yield, so the count is already 1 when Spin returns to the
                // test.
                count++;
                await Task.Yield();
            }
        }

        var spin = Spin();
        Host.RunFrames(1);

        // Two drain points a frame: a yielding loop cannot hold the frame up.
        Assert.InRange(count, 1, 4);
        // Even one turn a frame is enough here to reach 20 and leave the loop.
        Host.RunFrames(20);
        Assert.True(spin.IsCompleted);
    }

    /// <summary>
    /// Marks the Update and LateUpdate of each frame in the shared log, so the waiters' entries can
    /// be placed between them.
    /// </summary>
    private sealed class FrameMarker(List<string> log) : Component
    {
        protected override void Update() => log.Add($"update@{Time.FrameCount}");

        protected override void LateUpdate() => log.Add($"late@{Time.FrameCount}");
    }
}
