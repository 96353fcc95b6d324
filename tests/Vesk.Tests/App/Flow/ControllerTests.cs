/*
 * Tests the flow controllers, largely by binding a counting or collecting listener to a signal and
 * comparing what it received. Binding already calls a counting listener once, so those tallies
 * start at 1. The constructor points the static DeviceSettings at a file in a new temporary
 * folder, which Dispose deletes, so a stored quality passes between controllers within one test
 * but not from one test to the next.
 */
using Vesk.App.Flow.Controllers;
using Vesk.Engine.Settings;
using Vesk.Tests.Content;

namespace Vesk.Tests.App.Flow;

[Collection(ContentGlobals.Name)]
public sealed class ControllerTests : IDisposable
{
    private readonly string _settings = Path.Combine(Path.GetTempPath(), "vesk-tests", Guid.NewGuid().ToString("N"), "settings.json");

    public ControllerTests()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_settings)!);
        DeviceSettings.FilePath = _settings;
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_settings)!, true);

    [Fact]
    public void LocksCountAndSignalOnlyOnTheEdges()
    {
        var locker = new LockerController();
        var emitted = 0;
        locker.ChangedSignal.Bind(() => emitted++);
        Assert.Equal(1, emitted); // sticky

        // The lock depth is already 0, so this unlock sends no signal and does not go below zero:
        // the two locks that follow still need two unlocks.
        locker.UnlockScreen();
        Assert.Equal(1, emitted);
        locker.LockScreen();
        locker.LockScreen();
        Assert.Equal(2, emitted);
        locker.UnlockScreen();
        Assert.True(locker.IsLocked);
        Assert.Equal(2, emitted);
        locker.UnlockScreen();
        Assert.False(locker.IsLocked);
        Assert.Equal(3, emitted);
    }

    [Fact]
    public void QualityIsStoredAndPauseNotifiesTheSameListeners()
    {
        var render = new RenderController();
        Assert.Equal(RenderController.QualityHigh, render.Quality);
        var emitted = 0;
        render.QualityChangedSignal.Bind(() => emitted++);
        Assert.Equal(1, emitted);

        render.SetQualtiy(RenderController.QualityUltra);
        render.Pause();
        Assert.True(render.IsPaused);
        render.Resume();
        // One call from binding, then one each from the quality change, Pause and Resume: 1 + 3 =
        // 4.
        Assert.Equal(4, emitted);
        Assert.Equal(RenderController.QualityUltra, new RenderController().Quality);
    }

    [Fact]
    public void A_launch_quality_plays_at_its_level_and_leaves_the_stored_one_alone()
    {
        new RenderController().SetQualtiy(RenderController.QualityUltra);
        // LaunchQuality is static and would reach controllers in later tests, so the finally block
        // resets it even when the assertion fails.
        RenderController.LaunchQuality = RenderController.QualityLow;
        try
        {
            Assert.Equal(RenderController.QualityLow, new RenderController().Quality);
        }
        finally
        {
            RenderController.LaunchQuality = null;
        }

        Assert.Equal(RenderController.QualityUltra, new RenderController().Quality);
    }

    [Fact]
    public void PointLightModeSignalsOnlyOnChange_TooltipsRelayAndHide()
    {
        var lights = new VeskLightsManager();
        var emitted = 0;
        lights.PointLightModeSignal.Bind(() => emitted++);
        // Self is the mode already set, so assigning it leaves the count at 1.
        lights.CurrentPointLightMode = VeskLightsManager.PointLightMode.Self;
        Assert.Equal(1, emitted);
        lights.CurrentPointLightMode = VeskLightsManager.PointLightMode.Weapon;
        Assert.Equal(2, emitted);

        var tips = new TipController();
        var seen = new List<TooltipParams?>();
        tips.ShowTooltipSignal.Bind(seen.Add);
        var tip = new TooltipParams(System.Numerics.Vector3.One, 3, "caption", "text");
        tips.ShowTooltip(tip);
        tips.HideTooltip();
        // Hiding sends null through the same signal that shows a tooltip.
        Assert.Equal([tip, null], seen);
    }
}
