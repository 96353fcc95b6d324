/*
 * Checks the loading screens: the fade, the progress bar, the player's state on the location
 * screen and the start scene's choice between the two screens. The constructor fills the static
 * tip references, and tests that need a certain tip replace the static random function, which
 * Dispose puts back. Frames last a thirtieth of a second, so the expected bar positions can be
 * worked out from the frame count.
 */
using Vesk.App.Flow.Controllers;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.App.View.Loading;

namespace Vesk.Tests.App.View;

public sealed class LoadingScreenTests : ViewTest
{
    private readonly Info _info = new();
    /// <summary>
    /// Captured before any test replaces the static function, so Dispose can restore it and later
    /// tests do not draw a fixed tip.
    /// </summary>
    private readonly Func<int, int, int> _range = GlobalRandom.Range;

    public LoadingScreenTests()
    {
        var tips = new Dictionary<string, object?>();
        for (var i = 1; i <= LocationScreenPresenter.TipCount; i++)
        {
            // Only tip 7 has an icon, so drawing 7 or another number selects the case with or
            // without one.
            tips[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = i == 7 ? new Dictionary<string, object?> { ["icon"] = "campfire" } : new Dictionary<string, object?>();
        }

        Refs.Tips = References.CreateDescriptions<Description>(tips);
    }

    /// <summary>
    /// Only tip 7 has texts. A term that is missing shows as the bare key, which the check on tip 3
    /// relies on.
    /// </summary>
    protected override string TextsJson => """{"tip.7.title": "Fire", "tip.7.text": "Keep it going", "map.name": "The Map", "point.farm": "{0}'s Farm"}""";

    [Fact]
    public async Task The_bar_creeps_only_after_the_fade_in_and_never_past_the_limit()
    {
        var screen = new StartingScreenPresenter(Loop);
        var show = screen.Show();
        Assert.True(screen.IsVisible);
        Assert.Equal(0, screen.Alpha);
        // Five frames are still within the fade, and the bar must not move until it has ended.
        Frame(5);
        Assert.InRange(screen.Alpha, 0.01f, 0.99f);
        Assert.Equal(0, screen.Progress);

        Frame(20);
        Assert.True(show.IsCompleted);
        Assert.Equal(1, screen.Alpha);
        var before = screen.Progress;
        Frame(30);
        // 30 frames make one second, so the bar gains 1 / CreepSeconds. The value is compared with
        // the one read before, since the bar may already have crept in the frames after the fade.
        Assert.Equal(before + (30 / 30f / LoadingScreenPresenter.CreepSeconds), screen.Progress, 4);

        screen.SetProgress(0.96f);
        Frame(60);
        // The bar creeps from 0.96 to 0.97 and stops there, leaving the rest for real progress.
        Assert.Equal(0.97f, screen.Progress, 3);
        var stopped = screen.Progress;
        Frame(30);
        Assert.Equal(stopped, screen.Progress);

        // Another Show on a visible screen changes nothing.
        await screen.Show();
        Assert.Equal(stopped, screen.Progress);
    }

    [Fact]
    public void Progress_only_moves_forward_and_hide_fades_out()
    {
        var screen = new StartingScreenPresenter(Loop);
        var emitted = 0;
        screen.ProgressChangedSignal.Bind(() => emitted++);
        Assert.Equal(1, emitted); // sticky

        screen.ShowImmediate();
        screen.SetProgress(0.6f);
        // A lower value is ignored, so the bar does not jump back.
        screen.SetProgress(0.5f);
        Assert.Equal(0.6f, screen.Progress);
        // The limit of 0.97 holds for the creeping only; an explicit value may go up to 1.
        screen.SetProgress(1f);
        Frame(10);
        Assert.Equal(1f, screen.Progress);

        var hide = screen.Hide();
        // The screen counts as visible until the fade has ended.
        Assert.True(screen.IsVisible);
        Frame(20);
        Assert.True(hide.IsCompleted);
        Assert.False(screen.IsVisible);
        Assert.Equal(0, screen.Alpha);
        // Hiding a screen that is already hidden completes at once, so a caller need not check
        // first.
        Assert.True(screen.Hide().IsCompleted);
    }

    /// <summary>
    /// Health is shown as it is, while hunger is shown as what is left: 100 - 30 gives 70. With
    /// health at 0, the second case, the labels show the maxima 120, 100 and 90 instead of the
    /// current values.
    /// </summary>
    [Theory]
    [InlineData(87.5, 30, 45, "87.5", "70", "55")]
    [InlineData(0, 30, 45, "120", "100", "90")]
    public void The_location_screen_shows_the_player_state(double health, double hunger, double thirst, string healthText, string hungerText, string thirstText)
    {
        _info.Health = health;
        _info.Hunger = hunger;
        _info.Thirst = thirst;
        var screen = new LocationScreenPresenter(Loop, () => _info);
        // Must be replaced before SetLocation, which draws the tip.
        GlobalRandom.Range = (_, _) => 7;
        screen.SetLocation(true);
        Assert.Equal(healthText, screen.HealthLabel);
        Assert.Equal(hungerText, screen.HungerLabel);
        Assert.Equal(thirstText, screen.ThirstLabel);
        Assert.Equal("42", screen.EnergyLabel);
        Assert.Equal("Fire", screen.TipTitle);
        Assert.Equal("Keep it going", screen.TipText);
        Assert.True(screen.IsIconPresent);
        Assert.Equal("campfire", screen.IconName);
        // The name's text has a placeholder that is filled with the owner of the point.
        Assert.Equal("Ragnar's Farm", screen.LocationName);
        Assert.Equal("Images/farm", screen.LocationImage);
        Assert.Equal(VeskDayEngine.Daytime.Night, screen.CurrentDaytime);

        GlobalRandom.Range = (_, _) => 3;
        screen.SetLocation(false);
        Assert.Equal("The Map", screen.LocationName);
        Assert.Equal(LocationScreenPresenter.MapImage, screen.LocationImage);
        Assert.False(screen.IsIconPresent);
        Assert.Equal("tip.3.title", screen.TipTitle);
    }

    [Fact]
    public async Task The_start_scene_opens_opaque_and_rejects_an_unknown_screen()
    {
        var presenter = new StartScenePresenter(Loop, new LockerController(), () => _info);
        presenter.AttachView();
        Assert.True(presenter.StartingScreen.IsVisible);
        // The first screen is opaque from the start, with no fade in.
        Assert.Equal(1, presenter.StartingScreen.Alpha);

        // An unknown value must fail before the screen in use is changed.
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => presenter.ShowLoading((LoadingScreen)5));
        Assert.Same(presenter.StartingScreen, presenter.ScreenInUse);

        GlobalRandom.Range = (_, _) => 7;
        var hide = presenter.HideLoading();
        Frame(20);
        Assert.True(hide.IsCompleted);
        var show = presenter.ShowLoading(LoadingScreen.Map);
        Assert.Same(presenter.LocationScreen, presenter.ScreenInUse);
        Frame(20);
        Assert.True(show.IsCompleted);
        // Progress goes to whichever screen is in use, now the location screen.
        presenter.SetProgress(0.5f);
        Assert.Equal(0.5f, presenter.LocationScreen.Progress);
    }

    public override void Dispose()
    {
        GlobalRandom.Range = _range;
        base.Dispose();
    }

    /// <summary>
    /// Fixed player state; health, hunger and thirst can be set per case, and the three maxima
    /// differ so that a label using the wrong one is noticed.
    /// </summary>
    private sealed class Info : ILoadingScreenInfo
    {
        public VeskDayEngine.Daytime CurrentDaytime => VeskDayEngine.Daytime.Night;

        public double Energy => 42;

        public double Health { get; set; }

        public double HealthMax => 120;

        public double Hunger { get; set; }

        public double HungerMax => 100;

        public double Thirst { get; set; }

        public double ThirstMax => 90;

        public LoadingPointInfo CurrentPoint => new("point.farm", true, "Ragnar", "Images/farm");
    }
}
