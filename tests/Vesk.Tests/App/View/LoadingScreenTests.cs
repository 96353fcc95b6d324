using Vesk.App.Flow.Controllers;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Tests.App.View;

public sealed class LoadingScreenTests : ViewTest
{
    private readonly Info _info = new();
    private readonly Func<int, int, int> _range = GlobalRandom.Range;

    public LoadingScreenTests()
    {
        var tips = new Dictionary<string, object?>();
        for (var i = 1; i <= LocationScreenPresenter.TipCount; i++)
        {
            tips[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = i == 7 ? new Dictionary<string, object?> { ["icon"] = "campfire" } : new Dictionary<string, object?>();
        }

        Refs.Tips = References.CreateDescriptions<Description>(tips);
    }

    protected override string TextsJson => """{"tip.7.title": "Fire", "tip.7.text": "Keep it going", "map.name": "The Map", "point.farm": "{0}'s Farm"}""";

    [Fact]
    public async Task The_bar_creeps_only_after_the_fade_in_and_never_past_the_limit()
    {
        var screen = new StartingScreenPresenter(Loop);
        var show = screen.Show();
        Assert.True(screen.isVisible);
        Assert.Equal(0, screen.alpha);
        Frame(5);
        Assert.InRange(screen.alpha, 0.01f, 0.99f);
        Assert.Equal(0, screen.progress);

        Frame(20);
        Assert.True(show.IsCompleted);
        Assert.Equal(1, screen.alpha);
        var before = screen.progress;
        Frame(30);
        Assert.Equal(before + (30 / 30f / LoadingScreenPresenter.CreepSeconds), screen.progress, 4);

        screen.SetProgress(0.96f);
        Frame(60);
        Assert.Equal(0.97f, screen.progress, 3);
        var stopped = screen.progress;
        Frame(30);
        Assert.Equal(stopped, screen.progress);

        // Another Show on a visible screen changes nothing.
        await screen.Show();
        Assert.Equal(stopped, screen.progress);
    }

    [Fact]
    public void Progress_only_moves_forward_and_hide_fades_out()
    {
        var screen = new StartingScreenPresenter(Loop);
        var emitted = 0;
        screen.progressChangedSignal.Bind(() => emitted++);
        Assert.Equal(1, emitted); // sticky

        screen.ShowImmediate();
        screen.SetProgress(0.6f);
        screen.SetProgress(0.5f);
        Assert.Equal(0.6f, screen.progress);
        screen.SetProgress(1f);
        Frame(10);
        Assert.Equal(1f, screen.progress);

        var hide = screen.Hide();
        Assert.True(screen.isVisible);
        Frame(20);
        Assert.True(hide.IsCompleted);
        Assert.False(screen.isVisible);
        Assert.Equal(0, screen.alpha);
        Assert.True(screen.Hide().IsCompleted);
    }

    [Theory]
    [InlineData(87.5, 30, 45, "87.5", "70", "55")]
    [InlineData(0, 30, 45, "120", "100", "90")]
    public void The_location_screen_shows_the_player_state(double health, double hunger, double thirst, string healthText, string hungerText, string thirstText)
    {
        _info.Health = health;
        _info.Hunger = hunger;
        _info.Thirst = thirst;
        var screen = new LocationScreenPresenter(Loop, () => _info);
        GlobalRandom.Range = (_, _) => 7;
        screen.SetLocation(true);
        Assert.Equal(healthText, screen.healthLabel);
        Assert.Equal(hungerText, screen.hungerLabel);
        Assert.Equal(thirstText, screen.thirstLabel);
        Assert.Equal("42", screen.energyLabel);
        Assert.Equal("Fire", screen.tipTitle);
        Assert.Equal("Keep it going", screen.tipText);
        Assert.True(screen.isIconPresent);
        Assert.Equal("campfire", screen.iconName);
        Assert.Equal("Ragnar's Farm", screen.locationName);
        Assert.Equal("Images/farm", screen.locationImage);
        Assert.Equal(VeskDayEngine.Daytime.Night, screen.currentDaytime);

        GlobalRandom.Range = (_, _) => 3;
        screen.SetLocation(false);
        Assert.Equal("The Map", screen.locationName);
        Assert.Equal(LocationScreenPresenter.MapImage, screen.locationImage);
        Assert.False(screen.isIconPresent);
        Assert.Equal("tip.3.title", screen.tipTitle);
    }

    [Fact]
    public async Task The_start_scene_opens_opaque_and_rejects_an_unknown_screen()
    {
        var presenter = new StartScenePresenter(Loop, new LockerController(), () => _info);
        presenter.AttachView();
        Assert.True(presenter.startingScreen.isVisible);
        Assert.Equal(1, presenter.startingScreen.alpha);

        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => presenter.ShowLoading((LoadingScreen)5));
        Assert.Same(presenter.startingScreen, presenter.screenInUse);

        GlobalRandom.Range = (_, _) => 7;
        var hide = presenter.HideLoading();
        Frame(20);
        Assert.True(hide.IsCompleted);
        var show = presenter.ShowLoading(LoadingScreen.Map);
        Assert.Same(presenter.locationScreen, presenter.screenInUse);
        Frame(20);
        Assert.True(show.IsCompleted);
        presenter.SetProgress(0.5f);
        Assert.Equal(0.5f, presenter.locationScreen.progress);
    }

    public override void Dispose()
    {
        GlobalRandom.Range = _range;
        base.Dispose();
    }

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
