/*
 * Checks the workbench page on a headless engine by moving time by hand and reading the built
 * container. The constructor opens the host, builds the container under a canvas and hands it to
 * the page; a test then calls Open to show a bench on it. Two clocks run apart: Advance moves the
 * game time a product needs, while Tick moves the engine time that limits how often the page
 * redraws, then runs a loop step. A change in the bench is therefore asserted after a Tick, not
 * straight after Advance.
 */
using Vesk.App.Flow;
using Vesk.Models.Inventories;
using Vesk.Building;
using Vesk.Dialogs.Crafting;
using Vesk.Dialogs.Crafting.Layout;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Tests.Building;

namespace Vesk.Tests.Dialogs.Crafting;

/// <summary>The workbench page's drawing of a home bench as the game lays it out: progress, time left, skip and cells.</summary>
public sealed class ConversionPageTests : BuildingTestWorld, IDisposable
{
    private readonly EngineHost _host = new(new HeadlessBackend { ScreenWidth = 1920, ScreenHeight = 1080 });
    private readonly ConversionContainer _container;
    private readonly ConversionPage _page = new();
    private double _engineTime;
    private int _storeOpened;

    public ConversionPageTests()
    {
        _host.Open();
        Vesk.Foundation.QoInjector.Bind(new Vesk.App.View.VeskSpriteProvider(_ => []));
        var canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        _container = ConversionBuilder.Build(canvas.RectTransform);
        _page.OnInit(_container);
        // The hook is static and outlives this instance, so Dispose sets it back to null. Here it
        // only counts how often the store was asked for.
        ConversionPage.OpenCoinsStore = () => _storeOpened++;
    }

    public new void Dispose()
    {
        ConversionPage.OpenCoinsStore = null;
        _host.Dispose();
        base.Dispose();
    }

    private Workbench Open(string furniture)
    {
        var bench = Bench(furniture, 1, 1);
        _page.OnShow(bench);
        // OnShow has to come first: the behaviour belongs to the bench being shown and is null
        // again once the page is hidden. From here on it reads _engineTime, which moves only
        // through Tick.
        _page.Behaviour!.EngineTime = () => _engineTime;
        return bench;
    }

    private void Tick(double engineSeconds)
    {
        _engineTime += engineSeconds;
        Loop.Update();
    }

    [Fact]
    public void Progress_and_time_left_follow_the_clock_at_most_ten_times_a_second()
    {
        var bench = Open("test_bench");
        Assert.False(_container.SkipButtonGo.ActiveSelf);
        Assert.Equal(string.Empty, _container.ProgressBarAmountLabel.Text);
        Assert.Equal(DialogsArrowAlpha(dimmed: true), _container.ArrowBack.Color.A);

        bench.InputInventories.AddStack(Stack("stone", 3));
        Tick(0.2);
        Assert.True(_container.SkipButtonGo.ActiveSelf);
        Assert.Equal(1f, _container.ArrowBack.Color.A);

        // 12 s of a 30 s product: 40 % done, 18 s left shown as 19 s, and a skip of one coin.
        Advance(12);
        Tick(0.2);
        Assert.Equal(0.4f, _container.ProgressBar.FillAmount, 3);
        Assert.Equal(TextHelper.FormatTimeSpan(19), _container.ProgressBarAmountLabel.Text);
        Assert.Equal("1", _container.SkipAmountLabel.Text);

        // Within a tenth of a second of the last update the bench is not updated again.
        Advance(6);
        // 0.05 s is under the tenth, so the bar stays at 0.4 although 18 s of game time have
        // passed. The next 0.06 s brings the wait to 0.11 s, and the bar jumps to 18 / 30 = 0.6
        // with 12 s left, written as 13.
        Tick(0.05);
        Assert.Equal(0.4f, _container.ProgressBar.FillAmount, 3);
        Tick(0.06);
        Assert.Equal(0.6f, _container.ProgressBar.FillAmount, 3);
        Assert.Equal(TextHelper.FormatTimeSpan(13), _container.ProgressBarAmountLabel.Text);
    }

    [Fact]
    public void Skip_without_coins_opens_the_store_and_with_them_finishes_the_product()
    {
        var bench = Open("test_bench");
        bench.InputInventories.AddStack(Stack("stone", 3));
        Advance(10);
        Tick(0.2);
        var coins = Player.Resources["donut"]!;
        coins.Amount = 0;

        _container.SkipButton.OnClick.Invoke();
        Assert.Equal(1, _storeOpened);
        Assert.Equal(0, bench.OutputInventories.StackAmount("flint"));

        coins.Amount = 2;
        _container.SkipButton.OnClick.Invoke();
        Assert.Equal(1, _storeOpened);
        // The product is finished with 20 s still to run, and the two coins become one, so the
        // skip cost a single coin.
        Assert.Equal((1, 1d), (bench.OutputInventories.StackAmount("flint"), coins.Amount));
    }

    [Fact]
    public void A_one_input_bench_shows_no_second_cell_and_closing_touches_none()
    {
        Open("test_bench");
        Assert.Null(_page.Behaviour!.SecondCell);
        Assert.False(_container.SecondCell.SceneObject.ActiveSelf);
        Assert.False(_container.FuelCell.SceneObject.ActiveSelf);
        Assert.True(_container.MaterialLabel.Enabled);
        Assert.True(_container.ConversionInfoController.ResultLabel.Enabled);
        _page.OnHide();
        Assert.False(_container.Root.ActiveSelf);
        Assert.Null(_page.Behaviour);
    }

    private static float DialogsArrowAlpha(bool dimmed) => dimmed ? ConversionBehaviourBase.DimmedAlpha : 1f;
}
