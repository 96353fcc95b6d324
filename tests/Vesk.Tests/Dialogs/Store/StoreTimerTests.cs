/*
 * Checks the countdown strip on the experience tab by moving the game clock and counting the
 * strip's redraws. The boost is set before the store opens, and each clock change is followed by a
 * few frames so the strip can react.
 */
using Vesk.App.Flow;
using Vesk.Dialogs.Store;
using static Vesk.Dialogs.Store.StoreDialogPresenter;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>The boost strip of the experience tab.</summary>
public sealed class StoreTimerTests : StoreWorld
{
    [Fact]
    public void A_running_boost_counts_down_once_a_second_and_an_ended_one_shows_no_strip()
    {
        var dialogs = BuildDialogs();
        var boost = Player.Resources[StoreAvailableTimerPresenter.BoostResource]!;
        boost.Amount = Clock.Now + 90;
        Popup.ShowStore((int)StoreTab.Experience);
        Frame(10);
        var strip = ((StorePanelView)dialogs.StoreDialog.Tabs.Buttons[3].Content!).TimerView!;
        Assert.True(strip.Root.ActiveSelf);
        Assert.Equal("bank.experience.till " + TextHelper.FormatTimeSpan(90), strip.TimerLabel.Text);
        Assert.Equal(StoreAvailableTimerPresenter.TitleTerm, strip.TitleLabel.Text);

        // Frames within a second write nothing; each second that passes writes once.
        var redraws = strip.Redraws;
        Frame(20);
        Assert.Equal(redraws, strip.Redraws);
        // A move of 1.5 seconds leaves 88.5 of the 90 and costs one redraw, though three frames
        // run.
        Clock.SyncTime(Clock.Now + 1.5);
        Frame(3);
        Assert.Equal(redraws + 1, strip.Redraws);
        Assert.Equal("bank.experience.till " + TextHelper.FormatTimeSpan(88.5), strip.TimerLabel.Text);

        // The clock is now 101.5 seconds past the start, beyond the boost's 90. A new presenter
        // agrees, as visibility comes from the resource and the clock.
        Clock.SyncTime(Clock.Now + 100);
        Frame(2);
        Assert.False(strip.Root.ActiveSelf);
        Assert.False(new StoreAvailableTimerPresenter().IsVisible);
    }
}
