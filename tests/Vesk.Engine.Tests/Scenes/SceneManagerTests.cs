/*
 * Checks scene loading through the static SceneManager: a test registers builders by name,
 * requests loads and steps frames with Host.RunFrames, because a load only completes while frames
 * run. The cases cover replacing and additive loads, progress from async builders, loads queued
 * behind one another, and a builder that throws.
 */
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Scenes;

public sealed class SceneManagerTests : HeadlessTest
{
    [Fact]
    public void ASingleLoadReplacesScenesButKeepsPersistentObjects()
    {
        SceneManager.Register("first", scene => _ = new SceneObject("first-object", scene));
        SceneManager.Register("second", scene => _ = new SceneObject("second-object", scene));

        var first = SceneManager.LoadSceneAsync("first");
        // The call only queues the load, so nothing may be finished before a frame has run.
        Assert.False(first.IsDone);
        Host.RunFrames(1);
        Assert.True(first.IsDone);
        Assert.Equal(1f, first.Progress);
        Assert.Equal("first", SceneManager.ActiveScene.Name);

        var kept = new SceneObject("app");
        var keptChild = new SceneObject("child", kept.Transform);
        // Only the child is named, yet its root must move to the persistent scene with it;
        // otherwise the next single load would destroy the parent.
        SceneManager.DontDestroyOnLoad(keptChild);
        var dropped = SceneManager.ActiveScene.Find("first-object")!;

        SceneManager.LoadSceneAsync("second");
        Host.RunFrames(1);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal(SceneManager.PersistentSceneName, kept.Scene.Name);
        Assert.Equal(SceneManager.PersistentSceneName, keptChild.Scene.Name);
        Assert.Equal(["DontDestroyOnLoad", "second"], SceneManager.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void AdditiveLoadsStackAndLeaveTheActiveScene()
    {
        SceneManager.Register("base", scene => _ = new SceneObject("ground", scene));
        // The builder passes no scene, so the object has to land in the scene being built,
        // although "base" stays the active one.
        SceneManager.Register("overlay", scene => _ = new SceneObject("hud"));
        SceneManager.LoadSceneAsync("base");
        var overlay = SceneManager.LoadSceneAsync("overlay", LoadSceneMode.Additive);
        Host.RunFrames(2);

        Assert.True(overlay.IsDone);
        Assert.Equal("base", SceneManager.ActiveScene.Name);
        var hud = SceneManager.GetSceneByName("overlay")!.Find("hud");
        Assert.NotNull(hud);

        _ = SceneManager.UnloadSceneAsync("overlay");
        Host.RunFrames(1);
        Assert.Null(SceneManager.GetSceneByName("overlay"));
        Assert.True(hud!.IsDestroyed);
    }

    [Fact]
    public async Task AsyncBuildersReportProgressAndLoadsRunInTurn()
    {
        var order = new List<string>();
        SceneManager.Register("slow", async (scene, progress) =>
        {
            order.Add("slow-start");
            progress.Report(0.5f);
            await Frames.NextFrame();
            await Frames.NextFrame();
            order.Add("slow-end");
        });
        SceneManager.Register("quick", scene => order.Add("quick"));

        var slow = SceneManager.LoadSceneAsync("slow");
        var quick = SceneManager.LoadSceneAsync("quick");
        // One frame runs the slow builder up to its first await, just past the report of 0.5.
        Host.RunFrames(1);
        Assert.Equal(0.5f, slow.Progress);
        // Leaves room for both waits and for "quick", which may start only after "slow-end".
        Host.RunFrames(5);
        Assert.Equal(["slow-start", "slow-end", "quick"], order);
        Assert.Equal("quick", (await quick).Name);
    }

    [Fact]
    public void AFailingBuilderFailsItsLoadOnly()
    {
        SceneManager.Register("broken", _ => throw new InvalidOperationException("no"));
        SceneManager.Register("fine", _ => { });
        Log.ConsoleOutput = false;
        var broken = SceneManager.LoadSceneAsync("broken");
        var fine = SceneManager.LoadSceneAsync("fine");
        Host.RunFrames(3);
        // Restored before the assertions, so that a failing one does not leave the static switch
        // off for later tests.
        Log.ConsoleOutput = true;
        Assert.True(broken.Task.IsFaulted);
        Assert.True(fine.IsDone && !fine.Task.IsFaulted);
        // An unregistered name throws at the call itself instead of faulting the returned
        // operation.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("unknown"));
    }
}
