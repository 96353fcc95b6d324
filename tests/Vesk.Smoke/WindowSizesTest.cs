using Vesk.App.View.Dialogs;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Raylib;
using Vesk.PlayThrough;

namespace Vesk.Smoke;

/// <summary>
/// The game's screens in the real window at 1280x720 and again at 1920x1080, with the interface scaled
/// to the window: the home HUD, the bags, crafting, the store, the settings, the map and its journal.
/// The pictures go to artifacts/window-sizes/ (kept by CI), to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizesTest
{
    public static string ShotsFolder => Path.Combine(DesktopBuild.RepositoryRoot(), "artifacts", "window-sizes");

    [Fact]
    public void EveryScreenShowsAtTheDefaultSizeAndInALargerWindow()
    {
        Assert.True(RaylibBackend.WhyNoDisplay() == null, "The window play needs a display: " + RaylibBackend.WhyNoDisplay());
        if (Directory.Exists(ShotsFolder))
        {
            Directory.Delete(ShotsFolder, recursive: true);
        }

        var work = Directory.CreateTempSubdirectory("vesk-window-sizes-");
        try
        {
            using (var game = new PlayGame(work.FullName, new PlayOptions { Backend = () => new RaylibBackend(), ScreenshotFolder = ShotsFolder }))
            {
                game.Launch();
                game.WaitUntil(() => game.ShownScene == "battle", "a new game opens at home", 6_000);
                ShootAtBothSizes(game, _homeScreens);
                game.Quit();

                game.Launch("map");
                game.WaitUntil(() => game.ShownScene == "map", "the map shows", 6_000);
                ShootAtBothSizes(game, _mapScreens);
                game.Quit();
            }

            var shots = Directory.GetFiles(ShotsFolder, "*.png");
            Assert.Equal(2 * (_homeScreens.Length + _mapScreens.Length), shots.Length);
            foreach (var shot in shots)
            {
                var image = PngImage.Read(shot);
                var size = Path.GetFileName(shot).StartsWith("1920", StringComparison.Ordinal) ? (1920, 1080) : (1280, 720);
                Assert.Equal(size, (image.Width, image.Height));
                Assert.True(image.DistinctColours() > 16, $"{shot} is (nearly) one flat colour");
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    // Each screen opened by its key or button, pictured, and closed with Escape.
    private static readonly (string Name, Action<PlayGame> Open)[] _homeScreens =
    [
        ("home", _ => { }),
        ("bags", g => Open(g, Key.I)),
        ("craft", g => Open(g, Key.R)),
        ("store", g => Open(g, Key.P)),
        ("settings", g => { g.Click("MainUI/Settings", 300); Settle(g); }),
        ("languages", g => { g.Click("MainUI/Settings", 300); Settle(g); g.Click("SettingsDialog/Panel/Language", 300); Settle(g); }),
        ("gathering", g => VeskPlay.GatherWood(g, LocationHand.Carried(g, LocationIds.Wood) + 1)),
    ];

    private static readonly (string Name, Action<PlayGame> Open)[] _mapScreens =
    [
        ("map", _ => { }),
        ("map-journal", g => Open(g, Key.J)),
    ];

    private static void ShootAtBothSizes(PlayGame game, (string Name, Action<PlayGame> Open)[] screens)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Screen.SetWindow(width, height, false);
            game.WaitUntil(() => (Screen.Width, Screen.Height) == (width, height), $"the window becomes {width}x{height}", 300);
            Shoot(game, width, height, screens);
        }
    }

    private static void Shoot(PlayGame game, int width, int height, (string Name, Action<PlayGame> Open)[] screens)
    {
        foreach (var (name, open) in screens)
        {
            open(game);
            game.Screenshot($"{width}x{height}-{name}");
            var popup = (PopupController)game.Flow.Popup!;
            while (popup.IsAnyPopup)
            {
                game.PressKey(Key.Escape);
                game.WaitUntil(() => !popup.IsAnyPopup, $"Escape closes the {name}", 300);
            }
        }
    }

    private static void Open(PlayGame game, Key key)
    {
        game.PressKey(key);
        Settle(game);
    }

    // Long enough for a dialog's opening animation.
    private static void Settle(PlayGame game)
    {
        for (var i = 0; i < 30; i++)
        {
            game.Step();
        }
    }
}
