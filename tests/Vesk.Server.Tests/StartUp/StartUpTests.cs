/*
 * Runs the complete game on a headless host against a real embedded server and checks what
 * start-up, restart, pausing, buying, adverts, quitting and clock scripts leave behind. A test
 * launches the GameRig, runs frames until it is settled, and then reads the game's core, scenes,
 * log, files and the server's store. Game time moves only while the test runs frames, so a task
 * that needs frames must be driven to its end with RunUntil before it is awaited. Each test
 * launches first, because the rig's members throw or are empty before that.
 */
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Models.Resources;
using Vesk.App.View.Dialogs;

namespace Vesk.Server.Tests.StartUp;

[Collection(StartUpCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so a rig with its own
    /// temporary folders serves one test and no save carries over to the next.
    /// </summary>
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void FirstStartRunsTheWholeStartUpAndReachesTheLocation()
    {
        _rig.Launch();
        _rig.RunUntil(() => _rig.IsSettled, "the default scene after the first start");

        var log = _rig.LogLines;
        var started = IndexOf(log, "Game started: ");
        var loaded = IndexOf(log, "Game Loaded: ");
        // IndexOf gives -1 for a missing line, so the two conditions together require both lines,
        // in this order.
        Assert.True(started >= 0 && loaded > started);
        Assert.True(_rig.Core.IsFirstSession);
        Assert.True(_rig.Core.TsCreated > 0);
        // A GUID written with hyphens has 32 digits and 4 hyphens.
        Assert.Equal(36, _rig.Core.Guid!.Length);

        // "game.init" gave the new player its resources and stacks, "game.load" ran after it.
        Assert.Equal(100, _rig.Core.GetPlayerResource("energy"));
        Assert.Equal(1, _rig.Core.CarriedStackAmount("flint"));

        // The first session always starts in the location, behind the starting screen.
        var shown = Assert.IsType<Vesk.Play.Stage.BattleController>(_rig.Scenes.CurrentScene!.SceneController);
        Assert.True(shown.IsVisiting);
        Assert.True(shown.IsHome);
        Assert.NotNull(SceneManager.GetSceneByName("battle"));

        // The pointer, the particles and the interface in the world take the location's camera, not the start scene's backdrop.
        Assert.Equal("battle", Vesk.Engine.Rendering.Camera.Main?.SceneObject.Scene.Name);
        Assert.Equal(1, _rig.Loading.ShowCount);
        Assert.Same(_rig.Loading.Presenter.StartingScreen, _rig.Loading.Presenter.ScreenInUse);

        // The new account and its immediate save reached the server; the save file is on the device.
        Assert.True(_rig.Server!.Host.Store.HasUser(_rig.Core.Guid));
        Assert.NotNull(_rig.Server.Host.Store.GetSave(_rig.Core.Guid));
        Assert.True(File.Exists(Path.Combine(_rig.DataFolder, "orrin.bin")));
        Assert.True(IndexOf(log, "Scene loaded: battle") > loaded);

        // Analytics, attribution and the social network started after the load, into the local event log.
        var events = File.ReadAllText(Path.Combine(_rig.DataFolder, "analytics", "events.jsonl"));
        Assert.Contains("\"service\":\"attribution\",\"event\":\"init\"", events, StringComparison.Ordinal);
        Assert.Equal(0, _rig.Count("Exception"));
    }

    [Fact]
    public void SecondStartLoadsTheSaveWithoutInitAgain()
    {
        _rig.Launch();
        _rig.RunUntil(() => _rig.IsSettled, "the first start");
        var guid = _rig.Core.Guid;
        var created = _rig.Core.TsCreated;
        // This changes only the running game, so the save below has to finish before the next
        // launch or the coins would be lost.
        _rig.Core.SetPlayerResource("coins", 77);
        var save = _rig.Flow.Storage!.SaveImmediate();
        _rig.RunUntil(() => save.IsCompleted, "the save");
        Assert.True(save.IsCompletedSuccessfully);

        // Launch closes the running game and its server first, so what is checked below must come
        // from the device's files or the server's folder.
        _rig.Launch();
        _rig.RunUntil(() => _rig.IsSettled, "the second start");
        Assert.True(_rig.Server!.Host.Store.HasUser(guid!));

        Assert.False(_rig.Core.IsFirstSession);
        Assert.Equal(guid, _rig.Core.Guid);
        Assert.Equal(created, _rig.Core.TsCreated);
        Assert.Equal(77, _rig.Core.GetPlayerResource("coins"));
        // One and not two: a second run of "game.init" would have given the flint again.
        Assert.Equal(1, _rig.Core.CarriedStackAmount("flint"));
        Assert.Equal(VeskSceneController.BattleScene, _rig.Scenes.CurrentScene!.View.Id);
        Assert.Equal(0, _rig.Count("Exception"));
    }

    [Fact]
    public void ResumeAfterLongPauseReloadsTheDefaultScene_ShortPauseDoesNot()
    {
        _rig.Launch();
        _rig.RunUntil(() => _rig.IsSettled, "the first start");
        var loads = _rig.Count("Scene loaded: battle");

        Pause(seconds: 30);
        // Twenty frames are two seconds of game time, enough for a wrongly started reload to show
        // up as unsettled or in the log.
        _rig.RunFrames(20);
        Assert.True(_rig.IsSettled);
        Assert.Equal(loads, _rig.Count("Scene loaded: battle"));

        // The hero is set running so that the empty action list after the reload means something.
        _rig.Core.Player!.Character.SetRunning(true);
        Pause(seconds: 70);
        // The game may still look settled just before the reload begins, so the wait also asks for
        // the second showing of the loading screen; the first start accounts for one.
        _rig.RunUntil(() => _rig.Loading.ShowCount == 2 && _rig.IsSettled, "the default scene again");
        Assert.Equal(loads + 1, _rig.Count("Scene loaded: battle"));
        var hero = _rig.Core.Player!.Character;
        Assert.True(hero.Actions.IsEmpty);

        // The absence stopped hunger and thirst; the location visit that follows runs them again.
        Assert.True(hero.Stats.Get<ConsumableResource>("hunger")!.IsRunning);
        Assert.True(hero.Stats.Get<ConsumableResource>("thirst")!.IsRunning);

        // A real-time counter that went back counts as a long absence too.
        var app = _rig.App!;
        // Paused at 1000 and resumed at 10, the difference is -990, which a plain "longer than"
        // comparison would take for a short pause.
        app.Realtime = () => 1000;
        app.OnApplicationPause(true);
        app.Realtime = () => 10;
        app.OnApplicationPause(false);
        _rig.RunUntil(() => _rig.Loading.ShowCount == 3 && _rig.IsSettled, "the default scene once more");
        Assert.Equal(0, _rig.Count("Exception"));
    }

    [Fact]
    public async Task BankPurchasesAdvertsAndQuittingOnTheRunningGame()
    {
        _rig.Launch();
        _rig.RunUntil(() => _rig.IsSettled, "the first start");
        var bank = _rig.Core.Bank!;
        Assert.Null(bank.FindItem("no_such_offer"));
        // A position past the end of the category gives null rather than an exception.
        Assert.Null(bank.GetCategory("coins").GetItemAt(9));
        Assert.False(bank.FindItem("starter_offer")!.IsAvailable);
        var coins = bank.GetCategory("coins").GetItemAt(1)!;
        Assert.True(coins.IsAvailable);

        var before = _rig.Core.GetPlayerResource("coins");
        var purchase = _rig.Flow.Payments!.Purchase_Donut(coins);
        // This thread runs the frames, so awaiting the purchase before it is complete would leave
        // nothing to move it on.
        _rig.RunUntil(() => purchase.IsCompleted, "the purchase and its save");
        Assert.True(await purchase);
        Assert.Equal(before + 100, _rig.Core.GetPlayerResource("coins"));

        var tenfold = bank.FindItem("berries_pack.x10")!;
        // Applied directly, without a payment. The pack's content is granted ten times as separate
        // stacks: 10 stacks of 5 berries, not one of 50.
        tenfold.ApplyPurchase();
        Assert.Equal(10, tenfold.LastPurchaseResult!.Stacks.Count);
        Assert.All(tenfold.LastPurchaseResult.Stacks, s => Assert.Equal(("berries", 5), s));

        // Adverts: switched on by the server, after three days of play, at most three rewarded views.
        var ads = _rig.Flow.Ads!;
        ads.SetEnabled(true);
        // Switching adverts on is not enough: the player was created moments ago, and the time is
        // only moved past three days, by one second, in the next step.
        Assert.False(ads.IsReady("energy", "rewardedVideo"));
        _rig.Core.Timer.SyncTime(_rig.Core.TsCreated + 3 * 86400 + 1);
        _rig.RunFrames(1);
        Assert.True(ads.IsReady("energy", "rewardedVideo"));
        var show = ads.Show("energy", "rewardedVideo");
        // The first advert is still open, so a second request fails. It is awaited without running
        // frames and so must not need them to finish.
        Assert.Equal(Vesk.App.Flow.Ads.AdShowResult.Failed, await ads.Show("energy", "rewardedVideo"));
        _rig.RunFrames(10);
        // After ten frames, one second of game time, exactly one countdown is open: the failed
        // request added none.
        var countdown = Assert.Single(((Vesk.App.View.Dialogs.PopupController)_rig.Flow.Popup!).Dialogs.OfType<Vesk.App.View.Dialogs.AdCountdownDialog>());
        Assert.True(countdown.IsShown);
        Assert.True(countdown.SecondsLeft > 0);
        _rig.RunUntil(() => show.IsCompleted, "the advert's countdown");
        Assert.Equal(Vesk.App.Flow.Ads.AdShowResult.Finished, await show);
        // Two requests but one finished view, so the counter stands at 1.
        Assert.Equal(1, _rig.Core.GetPlayerResource("ads_energy.counter"));

        // The terms are shown once per device and awaited until closed.
        var license = _rig.App!.ShowLicense();
        _rig.RunFrames(3);
        Assert.False(license.IsCompleted);
        var shown = Assert.IsType<Vesk.App.View.Dialogs.LicenseDialogPresenter>(((Vesk.App.View.Dialogs.PopupController)_rig.Flow.Popup!).Dialogs.Last());
        shown.Close();
        _rig.RunUntil(() => license.IsCompleted, "the terms closed");
        // Complete at once, with no frame run: the closed terms are remembered and not shown
        // again.
        Assert.True(_rig.App.ShowLicense().IsCompleted);

        // Quitting ends the frames at once and leaves the reminders scheduled.
        var platform = Assert.IsType<Vesk.App.Flow.Platform.DesktopPlatformController>(Vesk.Foundation.QoInjector.Inject<Vesk.App.Flow.PlatformController>(true));
        _rig.Flow.Quit();
        Assert.False(_rig.Host.RunFrame());
        // The ids are sorted first, so the order in which the reminders were scheduled does not
        // matter.
        Assert.Equal([2, 3, 4], platform.ScheduledIds.Order());
    }

    [Fact]
    public void ClockKeywordsReadAndShiftTheRunningDayClock()
    {
        _rig.Launch();
        _rig.RunUntil(() => _rig.IsSettled, "the first start");
        // Parses one script node from JSON and evaluates it in the running game. Conditions come
        // back as numbers, with 1 for true.
        double Eval(string json) => _rig.Core.EvalScript(Vesk.Content.Scripts.ScriptNode.Build(Vesk.Content.Raw.RawJson.Parse(json), 0));

        Assert.Equal(_rig.Core.Timer.Now, Eval("""{"type": "time.now"}"""), 3);
        // A new game's day starts at noon; the range leaves room for the time that passed while
        // start-up ran its frames.
        Assert.InRange(Eval("""{"type": "time.hour"}"""), 12, 12.5);
        Assert.Equal(1, Eval("""{"type": "daytime", "daytime": "day"}"""));
        Assert.Equal(1, Eval("""{"type": "daytime", "daytime": "dusk"}"""));

        // A shift of 24 hours comes back to the same time of day, so the check without a named
        // time of day still holds. A frame is run after a shift before the clock is read again.
        Assert.Equal(1, Eval("""{"type": "time.shift", "amount": 24}"""));
        _rig.RunFrames(1);
        Assert.Equal(1, Eval("""{"type": "daytime"}"""));

        // Noon plus 24 plus 14 hours is hour 50, which is 2 at night after two whole days.
        Assert.Equal(1, Eval("""{"type": "time.shift", "amount": 14}"""));
        _rig.RunFrames(1);
        Assert.Equal(1, Eval("""{"type": "daytime", "daytime": "night"}"""));
        Assert.InRange(Eval("""{"type": "time.hour"}"""), 2, 2.5);
    }

    /// <summary>
    /// Takes the focus away for the given game time, then runs one focused frame so that the game
    /// notices the return.
    /// </summary>
    private void Pause(double seconds)
    {
        _rig.Backend.Focused = false;
        // The step is a float slightly above 0.1, so 30 seconds divide to just under 300 and are
        // cut to 299; the added frame makes it 300, which covers the full time.
        _rig.RunFrames((int)(seconds / GameRig.Step) + 1);
        _rig.Backend.Focused = true;
        _rig.RunFrames(1);
    }

    /// <summary>
    /// Gives the position of the first line containing the text, or -1, so that callers can compare
    /// the order of log entries.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> lines, string text)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Contains(text, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
