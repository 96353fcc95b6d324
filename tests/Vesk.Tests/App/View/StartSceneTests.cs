/*
 * Builds the start scene, attaches its presenter and reads the outcome from the view's objects.
 * The constructor puts the popup, sprites, tips and a fixed random choice in place before building
 * and attaching. Loading screens are hidden over several frames, so the tests start the change and
 * then run Frame before looking. The random source is global and is put back in Dispose.
 */
using Vesk.App.Flow.Controllers;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Scenes;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Loading;

namespace Vesk.Tests.App.View;

/// <summary>The start scene as its builder makes it, driven through its presenter.</summary>
public sealed class StartSceneTests : ViewTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real function before
    /// it is replaced.
    /// </summary>
    private readonly Func<int, int, int> _range = GlobalRandom.Range;
    private readonly LockerController _locker = new();
    private readonly PopupController _popup = new();
    private readonly StartSceneView _view;
    private readonly StartScenePresenter _presenter;

    public StartSceneTests()
    {
        QoInjector.Bind(_popup);
        QoInjector.Bind(new VeskSpriteProvider(_ => [Sprite("campfire"), Sprite("image_location_map")]));
        // Tips are keyed "1" up to TipCount, and tip 4 alone gets an icon name that the sprite
        // provider can supply.
        var tips = Enumerable.Range(1, LocationScreenPresenter.TipCount).ToDictionary(
            i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            i => (object?)new Dictionary<string, object?> { ["icon"] = i == 4 ? "campfire" : string.Empty });
        Refs.Tips = References.CreateDescriptions<Description>(tips);
        // Fixes the tip choice at 4, whatever range is asked for.
        GlobalRandom.Range = (_, _) => 4;
        _view = StartSceneBuilder.Build(SceneManager.ActiveScene);
        _presenter = new StartScenePresenter(Loop, _locker, () => null, () => "4f2c-91a7");
        _view.Attach(_presenter);
    }

    public override void Dispose()
    {
        // Restored so that later tests do not inherit the fixed number.
        GlobalRandom.Range = _range;
        base.Dispose();
    }

    [Fact]
    public void The_game_opens_on_the_starting_screen_with_its_version_and_user_id()
    {
        var screen = _view.StartingScreen;
        Assert.True(screen.Root.ActiveSelf);
        Assert.False(_view.LocationScreen.Root.ActiveSelf);
        Assert.Equal(1, screen.CanvasGroup.Alpha);
        Assert.Equal("Beta\nv." + Application.Version, screen.VersionLabel!.Text);
        Assert.Equal("4f2c-91a7", screen.UidLabel!.Text);

        _presenter.SetProgress(0.25f);
        Assert.Equal(0.25f, screen.ProgressImage.FillAmount);
        // Tapping the id button replaces the version text with the user id.
        screen.UidButton!.OnClick.Invoke();
        Assert.Equal("4f2c-91a7", screen.VersionLabel.Text);
    }

    [Fact]
    public void The_map_screen_shows_the_tip_with_its_icon_and_the_map()
    {
        Frame();
        // The result is discarded rather than awaited, since the screen goes away during the
        // frames that follow.
        _ = _presenter.HideLoading();
        Frame(20);
        Assert.False(_view.StartingScreen.Root.ActiveSelf);

        _ = _presenter.ShowLoading(LoadingScreen.Map);
        var screen = _view.LocationScreen;
        Assert.True(screen.Root.ActiveSelf);
        // The label shows the bare text key, which also proves which tip was picked.
        Assert.Equal("tip.4.title", screen.TipTitle.Text);
        Assert.True(screen.TipIcon.Enabled);
        Assert.Equal("campfire", screen.TipIcon.Sprite!.Name);
        Assert.Equal("map.name", screen.LocationName.Text);
        Assert.Equal("image_location_map", screen.LocationImage.Sprite!.Name);
        Assert.True(screen.DayImage.ActiveSelf);
        Assert.False(screen.NightImage.ActiveSelf);
        Frame();
        Assert.False(screen.ConnectionIcon.ActiveSelf);
        // Reachability is polled on a frame, so the icon appears after the next one. The global is
        // set back before the assert, so a failure cannot leave later tests offline.
        DeviceNetwork.IsReachable = () => false;
        Frame();
        DeviceNetwork.IsReachable = () => true;
        Assert.True(screen.ConnectionIcon.ActiveSelf);
    }

    // Tip 4 has a picture, tip 5 none: its words take the picture's place instead of leaving an empty frame.
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_tips_words_start_beside_its_picture_or_where_a_missing_one_would_stand(int tip, bool picture)
    {
        Frame();
        _ = _presenter.HideLoading();
        Frame(20);
        var screen = _view.LocationScreen;
        // Measured before a tip is shown, to keep the picture's usual place for comparison even
        // when the tip has none.
        var place = screen.TipIcon.RectTransform.GetScreenRect();

        // Replaces the constructor's choice of 4 and must come before ShowLoading, which picks the
        // tip.
        GlobalRandom.Range = (_, _) => tip;
        _ = _presenter.ShowLoading(LoadingScreen.Map);
        Frame();
        Assert.Equal(picture, screen.TipIcon.Enabled);
        var icon = screen.TipIcon.RectTransform.GetScreenRect();
        foreach (var label in new[] { screen.TipTitle, screen.TipText })
        {
            var starts = label.RectTransform.GetScreenRect().XMin;
            // With a picture the words must begin at or beyond its right edge; without one they
            // must begin in the left half of its place.
            Assert.True(picture ? starts >= icon.XMax : starts < place.Center.X, $"{label.SceneObject.Name} starts at {starts}; the picture's place spans {place.XMin} to {place.XMax}");
        }
    }

    [Fact]
    public void The_lock_overlay_follows_the_lock_and_dialogs_show_over_the_screens()
    {
        Assert.False(_view.LockerGO.ActiveSelf);
        // The overlay reacts to the lock at once, with no frame in between.
        _locker.LockScreen();
        Assert.True(_view.LockerGO.ActiveSelf);
        _locker.UnlockScreen();
        Assert.False(_view.LockerGO.ActiveSelf);

        // The server question has a dialog of its own, so the ordinary confirm dialog must stay
        // hidden.
        _ = _popup.ShowServerConfirm("ui.server.restart");
        Assert.True(_view.ServerConfirmDialog.IsShown);
        Assert.False(_view.ConfirmDialog.IsShown);
        _ = _popup.ShowDialog(new QuitAppDialogPresenter("ui.quit_app", PopupController.OkTerm, PopupController.CancelTerm));
        Assert.True(_view.QuitAppDialog.IsShown);
        _ = _popup.ShowDialog(new LicenseDialogPresenter());
        Assert.True(_view.LicenseDialog.IsShown);
        Frame(15);
        // A tap on the background must not close the licence dialog; the frames on either side
        // leave time for opening and for any closing to show.
        _view.LicenseDialog.BackgroundButton!.OnClick.Invoke();
        Frame(15);
        Assert.True(_view.LicenseDialog.IsShown);
    }

    private static Sprite Sprite(string name) => new(name, new UiTexture(4, 4, new byte[64]), new Rect(0, 0, 4, 4));
}
