/*
 * Boots a whole new game for each test in a temporary folder, waits until it stands in the
 * "battle" scene, then plays it with queued keys and pointer moves. Input takes effect as the game
 * is stepped, so tests step or wait between an action and its check. Results are read from the
 * live scene: the popup controller's dialogs, components found in the loaded scenes, and the
 * interface tree. The small helpers at the class's end and between the tests measure walking, name
 * open dialogs, check the window's size and let game time pass.
 */
using Vesk.App.Flow.Platform;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Input;

namespace Vesk.PlayThrough.Tests;

/// <summary>The mouse and keyboard on the desktop, played through the input layer in a new game at home.</summary>
public sealed class DesktopControlsTests : IDisposable
{
    private readonly TestSupport.TempFolder _folder = new();
    private readonly PlayGame _game;

    public DesktopControlsTests()
    {
        _game = new PlayGame(_folder.Path);
        _game.Launch();
        _game.WaitUntil(() => _game.ShownScene == "battle", "a new game opens at home", 6_000);
    }

    /// <summary>
    /// The game goes first, since it was started on the folder that is disposed after it.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    private PopupController Popup => (PopupController)_game.Flow.Popup!;

    /// <summary>
    /// The dialog's type alone does not tell one confirmation from another, so the quit question is
    /// known by its prefix.
    /// </summary>
    private bool IsAskingToQuit => Popup.Dialogs.OfType<ConfirmDialogPresenter>().Any(d => d.UiPrefix == BackKeyQuit.QuitDialog);

    [Fact]
    public void EscapeClosesTheTopmostDialogFirst_AsksToQuitOnlyWithNoneOpen_AndASecondEscapeCancelsTheQuestion()
    {
        VeskPlay.OpenInventory(_game);

        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => !Popup.IsAnyPopup, "Escape closes the bags", 300);
        // The Escape that closed the bags must not also have raised the quit question.
        Assert.False(IsAskingToQuit);
        Assert.Null(UiTree.Find(LocationIds.InventoryClose));

        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => IsAskingToQuit, "Escape with no dialog open asks to quit", 300);
        _game.WaitForClickable("CancelButton", 300);

        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => !Popup.IsAnyPopup, "a second Escape cancels the question", 300);
        // Thirty more steps give a quit request or a scene change that comes late the chance to
        // show before the checks.
        for (var i = 0; i < 30; i++)
        {
            _game.Step();
        }

        Assert.False(Engine.Core.Application.IsQuitRequested);
        Assert.Equal("battle", _game.ShownScene);
    }

    [Fact]
    public void TwoMovementKeysWalkAsFarAsOne()
    {
        var straight = Walked(Key.D);
        var diagonal = Walked(Key.S, Key.D);
        // The opposite diagonal to S and D, so both movement axes are tried in both directions.
        // The tenth allowed below the straight distance leaves room for small differences between
        // walks.
        var other = Walked(Key.W, Key.A);

        Assert.True(straight > 2, $"the hero walked only {straight:0.00} m in a second with D held");
        Assert.True(diagonal >= straight * 0.9f, $"S and D walked {diagonal:0.00} m in a second, D alone {straight:0.00} m");
        Assert.True(other >= straight * 0.9f, $"W and A walked {other:0.00} m in a second, D alone {straight:0.00} m");
    }

    // How far the hero walks in a second with the keys held, from standing.
    private float Walked(params Key[] keys)
    {
        // Lets any movement left from an earlier walk die down, so that the start is taken from
        // standing.
        for (var i = 0; i < 30; i++)
        {
            _game.Step();
        }

        var start = LocationHand.PlayerObject().Transform.Position;
        _game.Backend.Queue(hand => Array.ForEach(keys, k => hand.HoldKey(k, true)));
        for (var i = 0; i < 30; i++)
        {
            _game.Step();
        }

        var end = LocationHand.PlayerObject().Transform.Position;
        // Held keys stay down until released, so without this and the step after it the next walk
        // would begin with these keys still pressed.
        _game.Backend.Queue(hand => Array.ForEach(keys, k => hand.HoldKey(k, false)));
        _game.Step();
        // Height is dropped from both ends, so rising or falling ground does not count as
        // distance. The distance covers thirty steps, which make one second when a step is a
        // thirtieth.
        return System.Numerics.Vector3.Distance(start with { Y = 0 }, end with { Y = 0 });
    }

    // The ground round the hero within five metres, where a creature comes at him, shows clear of the
    // HUD's solid pieces (the bottom buttons, the minimap, the top right), at the default size and full HD.
    [Fact]
    public void TheGroundRoundTheHeroShowsClearOfTheHudsSolidPieces()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            var window = (HeadlessBackend)_game.Backend.Inner;
            (window.ScreenWidth, window.ScreenHeight) = (width, height);
            // Gives the interface time to be laid out for the new window size before the pieces'
            // rectangles are read.
            StepFor(1);
            var hud = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Play.Hud.LocationHud>()).Single();
            var pieces = hud.SeeThrough.Pieces.Where(p => p.SceneObject.ActiveInHierarchy).Select(p => (p.SceneObject.Name, Rect: p.GetScreenRect())).ToList();
            // These two checks keep the test from passing merely because no pieces, or the wrong
            // ones, were gathered.
            Assert.Contains(pieces, p => p.Name == "Inventory");
            Assert.Contains(pieces, p => p.Name == "MiniMap");
            var hero = LocationHand.PlayerObject().Transform.Position;
            var hidden = new List<string>();
            // Twenty-four directions at two heights make 48 points for each window size. Zero
            // degrees lies along positive Z and 90 along positive X.
            for (var degrees = 0; degrees < 360; degrees += 15)
            {
                var angle = degrees * MathF.PI / 180;
                var feet = hero + new System.Numerics.Vector3(MathF.Sin(angle) * 5, 0, MathF.Cos(angle) * 5);
                foreach (var point in new[] { feet, feet + new System.Numerics.Vector3(0, 1.2f, 0) })
                {
                    var shown = _game.ScreenPointOf(point);
                    // Hits are collected instead of failing at the first, so one failure lists
                    // every hidden point with the piece over it.
                    hidden.AddRange(pieces.Where(p => p.Rect.Contains(shown)).Select(p => $"{p.Name} hides {degrees} degrees at {shown} ({width}x{height})"));
                }
            }

            Assert.Empty(hidden);
        }
    }

    /// <summary>
    /// Each row pairs a key's name, which must parse as a Key and stand as text on the HUD, with
    /// the dialog expected in the form that Opened gives.
    /// </summary>
    public static TheoryData<string, string> HudKeys => new()
    {
        { "I", "bags:Stats" },
        { "R", "bags:Craft" },
        { "J", "bags:Journal" },
        { "P", "store" },
    };

    [Theory]
    [MemberData(nameof(HudKeys))]
    public void EachHudKeyOpensWhatItsButtonOpens_AndNamesItOnTheButton(string key, string opens)
    {
        Assert.NotNull(UiTree.FindByText(key));
        _game.PressKey(Enum.Parse<Key>(key));
        _game.WaitUntil(() => Popup.Dialogs.LastOrDefault() is { } top && Opened(top) == opens, $"{key} opens {opens}, not {string.Join(", ", Popup.Dialogs.Select(Opened))}", 300);

        // With a dialog open, the HUD under its shade takes no keys: the bags key does not open a second one.
        _game.PressKey(Key.I);
        // One dialog must remain whichever row is played, including the one that opened the bags
        // with this same key.
        Assert.Single(Popup.Dialogs);
    }

    [Fact]
    public void TheBuildAndAutoUseKeysWorkTheirButtonsAtHome()
    {
        _game.PressKey(Key.Q);
        var autoUse = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Dialogs.Hud.Buttons.AutoUseController>()).Single();
        Assert.True(autoUse.IsActive);
        // The same key switches auto use back off, so build mode is tried from the state the test
        // began in.
        _game.PressKey(Key.Q);
        Assert.False(autoUse.IsActive);

        _game.PressKey(Key.B);
        _game.WaitUntil(() => BuildHand.Builder().BuilderMode, "B starts build mode", 300);
        BuildHand.Leave(_game);
    }

    [Fact]
    public void TheCraftListScrollsNoFurtherThanItsLastRecipe()
    {
        _game.PressKey(Key.R);
        _game.WaitUntil(() => Popup.Dialogs.LastOrDefault() is { } top && Opened(top) == "bags:Craft", "R opens the craft page", 300);
        _game.Step();
        var view = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Dialogs.Crafting.Views.CraftPanelView>()).Single(v => v.SceneObject.ActiveInHierarchy);
        // Inactive cards are passed over, since the list's end is set by the last card that is
        // switched on.
        var last = view.RecipeCards.Last(card => card.SceneObject.ActiveSelf);

        // A long drag up, as far as the list goes: its last recipe rests on the list's bottom edge.
        view.RecipeCardsScroll.MoveBy(new System.Numerics.Vector2(0, 10_000));
        _game.Step();
        var viewport = view.RecipeCardsScroll.Viewport!.GetScreenRect();
        var card = Engine.Ui.UiObjects.RectOf(last.SceneObject).GetScreenRect();
        // The two checks bound the card from both sides: it must lie inside the viewport, and its
        // lower edge less than 20 pixels above the viewport's. A list scrolled 300 pixels too far
        // would lift the card by that much and fail the second.
        Assert.True(Dialogs.Crafting.Views.CraftPanelView.IsInside(Engine.Ui.UiObjects.RectOf(last.SceneObject), view.RecipeCardsScroll.Viewport!), $"the last recipe {card} is outside the list {viewport}");
        Assert.True(card.YMin - viewport.YMin < 20, $"the list scrolled {card.YMin - viewport.YMin:0} px past its last recipe {card}, list {viewport}");
    }

    [Fact]
    public void ABuildRefusalsNoticeGoesOnceTheNextPlacementSucceeds()
    {
        var bags = _game.Core.Player!.Character.Inventories;
        // Takes away exactly the amount held, so the floor chosen next is sure to be refused for
        // want of wood.
        bags.RemoveStackAmount(LocationIds.Wood, Models.Inventories.InventoryExtensions.StackAmount(bags, LocationIds.Wood));
        BuildHand.Enter(_game);
        var panel = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Building.Panels.BuilderUiController>()).Single();

        _game.ClickText(LocationIds.BuildPanelFloor, 300);
        Assert.True(panel.IsNotifyPlaying, "choosing a floor with no wood says so");
        Assert.Equal(Building.Panels.PanelTexts.Get(Building.Panels.OkBuildButton.NotEnoughMaterials), panel.Notify!.Text);

        // Twice the wood one floor costs, so the placement cannot be refused for materials.
        HousePlay.Stock(_game, new Dictionary<string, int> { [LocationIds.Wood] = BuildHand.FloorEntry().Amount * 2 });
        BuildHand.PlaceFloor(_game, LocationIds.BuildPanelFloor, BuildHand.FreeSquare(1));
        Assert.False(panel.IsNotifyPlaying, "the refusal still shows over a floor just laid");
        // The notice must also be fully faded out, not merely stopped with its text still visible.
        Assert.Equal(0, panel.NotifyAnimation!.Alpha);
        BuildHand.Leave(_game);
    }

    /// <summary>
    /// Turns a dialog into the short text the key tests compare. For the bags it includes the
    /// selected tab, because several keys open the same dialog on different pages; an unexpected
    /// dialog gives its type name, which makes a failure readable.
    /// </summary>
    private static string Opened(VeskDialogPresenter dialog) => dialog switch
    {
        Dialogs.Popup.InventoryPopupPresenter bags => "bags:" + bags.SelectedTab,
        Dialogs.Store.StoreDialogPresenter => "store",
        _ => dialog.GetType().Name,
    };

    [Fact]
    public void TheMouseRestingOnAStackShowsItsTooltipAfterAMoment_AndTheBagNamesTheSelectedStack()
    {
        // The cell must hold a stack and be reachable at its centre, since both the hover and the
        // click below go through that point.
        VeskPlay.OpenInventory(_game);
        var cell = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Dialogs.Grid.InventoryCellController>())
            .First(c => c.IsActive && c.InventoryCell?.Stack != null && c.IsActiveAndEnabled && Reaches(c.SceneObject));
        var name = Foundation.QoInjector.Require<Content.References>().InventoryStackViews.Get<Models.Inventories.InventoryStackView>(cell.InventoryCell!.Stack!.Id)!.LocalizedName;
        // The tooltip starts hidden, so inactive objects are searched too, and the one sharing the
        // cell's root is taken.
        var tooltip = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Dialogs.Hud.TooltipPanel>(includeInactive: true)).Single(t => UiTree.IsUnder(t.SceneObject, cell.SceneObject.Transform.Root.SceneObject));

        var over = UiTree.CentreOf(cell.SceneObject);
        _game.Backend.Queue(hand => hand.MovePointer(over, false));
        // Not shown after the first wait but shown after the second, so the tooltip's delay must
        // end between the two checks.
        StepFor(0.25f);
        Assert.False(tooltip.IsShown, "the tooltip showed before the mouse rested");
        StepFor(0.25f);
        Assert.True(tooltip.IsShown, "the mouse rested on a stack and no tooltip showed");
        Assert.Equal(name, tooltip.Caption.Text);

        _game.Backend.Queue(hand => hand.MovePointer(new System.Numerics.Vector2(5, 5), false));
        StepFor(0.1f);
        Assert.False(tooltip.IsShown, "the tooltip stayed after the mouse left");

        // The stack must not be the selected one already, or the click would prove nothing.
        Assert.NotEqual(name, UiTree.TextOf(UiTree.Find(SelectedName)!));
        _game.Click(cell.SceneObject);
        _game.WaitUntil(() => UiTree.TextOf(UiTree.Find(SelectedName)!) == name, "the bag names the selected stack", 60);
    }

    [Fact]
    public void F11AndAltEnterSwitchFullScreen_TheViewFollowsTheWindow_AndItsSizeAndModeAreKeptForTheNextStart()
    {
        _game.PressKey(Key.F11);
        Assert.True(Screen.FullScreen);
        AssertShows(1920, 1080);

        // Alt is held across the Enter press and let go only afterwards, as the two count as a
        // switch only together.
        _game.Backend.Queue(hand => hand.HoldKey(Key.LeftAlt, true));
        _game.PressKey(Key.Enter);
        _game.Backend.Queue(hand => hand.HoldKey(Key.LeftAlt, false));
        _game.Step();
        Assert.False(Screen.FullScreen);
        AssertShows(1280, 720);

        // The player drags the window's corner.
        var window = (HeadlessBackend)_game.Backend.Inner;
        (window.ScreenWidth, window.ScreenHeight) = (1600, 1000);
        StepFor(1);
        AssertShows(1600, 1000);
        // Quitting in full screen after a resize means two things must be kept: the mode, and the
        // 1600 by 1000 window behind it. The restart checks the first, and leaving full screen
        // checks the second.
        _game.PressKey(Key.F11);

        _game.Quit();
        _game.Launch();
        _game.WaitUntil(() => _game.ShownScene == "battle", "the game starts again at home", 6_000);
        Assert.True(Screen.FullScreen, "the window did not open full screen as it was left");
        _game.PressKey(Key.F11);
        AssertShows(1600, 1000);
    }

    [Fact]
    public void TheSettingsSwitchFullScreen_AndClosingWithoutConfirmingPutsTheWindowBack()
    {
        // Each switch reaches the window at the next frame, and the dialog is laid out again for its size.
        _game.Click("MainUI/Settings", 300);
        _game.Click("Choices3/ui_settings_dialog_toggle_on", 300);
        _game.Step();
        Assert.True(Screen.FullScreen);

        // Closing without confirming must undo a switch that has already reached the window.
        _game.Click("SettingsDialog/Panel/CloseButton", 300);
        _game.WaitUntil(() => !Popup.IsAnyPopup, "the settings close", 300);
        Assert.False(Screen.FullScreen);

        // The same switch again, this time confirmed, must outlast the dialog.
        _game.Click("MainUI/Settings", 300);
        _game.Click("Choices3/ui_settings_dialog_toggle_on", 300);
        _game.Step();
        _game.Click("SettingsDialog/Panel/ConfirmButton", 300);
        _game.WaitUntil(() => !Popup.IsAnyPopup, "the settings close", 300);
        Assert.True(Screen.FullScreen);
    }

    // The window's size reaches the screen, the interface scaled to it from its layout and the world's camera.
    private static void AssertShows(int width, int height)
    {
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        var hud = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Engine.Ui.Canvas>()).First(c => c.SceneObject.Name == "HudCanvas");
        // The smaller ratio to the 1920 by 1080 layout wins, so the interface fits both ways. At
        // 1600 by 1000 the ratios are 0.833 and 0.926, and the scale must be 0.833.
        Assert.Equal(MathF.Min(width / 1920f, height / 1080f), hud.ScaleFactor, 3);
        Assert.Equal(width / (float)height, PlayGame.ShownCamera()!.Aspect, 3);
    }

    [Fact]
    public void TheBagShowsTheTradersCoinsApartFromTheStoresGems()
    {
        var coins = _game.Core.Player!.Resources["coins"]!;
        // Raises the amount before the bags open, so the figure they show has to come from the
        // player's present coins.
        coins.Amount += 100;
        VeskPlay.OpenInventory(_game);
        _game.Step();

        Assert.Equal(((int)coins.Amount).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTree.TextOf(UiTree.Find("InventoryPopup/TraderCoins/Amount")!));
        // Exactly one coin picture may lie under the trader's coins; the gems are looked for by
        // their own picture.
        Assert.Single(UiTree.FindImages("two-coins"), i => UiTree.PathOf(i).Contains("TraderCoins", StringComparison.Ordinal));
        Assert.NotEmpty(UiTree.FindImages("ui_gem"));
    }

    /// <summary>
    /// True only when the topmost hit at the element's centre belongs to it, which rules out cells
    /// that are covered there.
    /// </summary>
    private static bool Reaches(Engine.Scenes.SceneObject element) =>
        UiTree.Under(UiTree.CentreOf(element)) is { } hit && UiTree.IsUnder(hit, element);

    private const string SelectedName = "InventoryPopup/SelectedName";

    /// <summary>
    /// Runs whole steps until the time is reached, so it rounds up: with a step of a thirtieth,
    /// 0.25 seconds takes 8 steps, about 0.27 seconds. Zero runs none.
    /// </summary>
    private void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += _game.Options.Step)
        {
            _game.Step();
        }
    }
}
