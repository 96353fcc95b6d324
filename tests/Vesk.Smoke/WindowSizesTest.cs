using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.Engine.Raylib;
using Vesk.PlayThrough;

namespace Vesk.Smoke;

/// <summary>
/// The game's screens in the real window at 1280x720 and again at 1920x1080, with the interface scaled
/// to the window, in each of the seven languages (switched as the settings switch it): the home HUD, the
/// bags, crafting, the store, the settings and their language list, then, having walked out, the map and
/// its journal. In English also gathering, the map panned until home is past the journal button and, in the
/// forest, the trader's page and a wolf behind the bag button. One start of the game in one window serves them all. The pictures go to
/// artifacts/window-sizes/{language}/ (kept by CI), to be looked at; every text on them fits its box.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizesTest
{
    private static readonly (int Width, int Height)[] _sizes = [(1280, 720), (1920, 1080)];

    public static string ShotsFolder => Path.Combine(DesktopBuild.RepositoryRoot(), "artifacts", "window-sizes");

    [Fact]
    public void EveryScreenShowsAtTheDefaultSizeAndInALargerWindowInEveryLanguage()
    {
        Assert.True(RaylibBackend.WhyNoDisplay() == null, "The window play needs a display: " + RaylibBackend.WhyNoDisplay());
        if (Directory.Exists(ShotsFolder))
        {
            Directory.Delete(ShotsFolder, recursive: true);
        }

        var work = Directory.CreateTempSubdirectory("vesk-window-sizes-");
        var problems = new List<string>();
        try
        {
            using (var game = new PlayGame(work.FullName, new PlayOptions { Backend = () => new RaylibBackend() }))
            {
                var script = new VeskPlay().Script;
                game.Launch();
                game.WaitUntil(() => game.ShownScene == "battle", "a new game opens at home", 6_000);
                ShootInEveryLanguage(game, PlayScreens.Home, problems);
                Localization.Instance.ChangeLang("English");
                Shoot(game, "English", _gathering, problems);

                script["leave home"].Run(game);
                ShootInEveryLanguage(game, PlayScreens.Map, problems);
                Localization.Instance.ChangeLang("English");
                Shoot(game, "English", _panned, problems);

                Localization.Instance.ChangeLang("English");
                script["travel to the forest"].Run(game);
                script["enter the forest"].Run(game);
                Shoot(game, "English", _forestScreens, problems);
                game.Quit();
                Assert.Empty(TestSupport.LogRule.Faults(game.LogLines));
            }

            Assert.True(problems.Count == 0, $"{problems.Count} texts do not fit:\n" + string.Join("\n", problems));
            foreach (var language in PlayScreens.Languages)
            {
                var shots = Directory.GetFiles(Path.Combine(ShotsFolder, language), "*.png");
                var extra = language == "English" ? _gathering.Length + _panned.Length + _forestScreens.Length : 0;
                Assert.Equal(_sizes.Length * (PlayScreens.Home.Length + PlayScreens.Map.Length + extra), shots.Length);
                foreach (var shot in shots)
                {
                    var image = PngImage.Read(shot);
                    var size = Path.GetFileName(shot).StartsWith("1920", StringComparison.Ordinal) ? (1920, 1080) : (1280, 720);
                    Assert.Equal(size, (image.Width, image.Height));
                    Assert.True(image.DistinctColours() > 16, $"{shot} is (nearly) one flat colour");
                }
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    // Gathering: the notices of what the hero picked up.
    private static readonly (string Name, Action<PlayGame> Open)[] _gathering =
    [
        ("gathering", g => VeskPlay.GatherWood(g, LocationHand.Carried(g, LocationIds.Wood) + 1)),
    ];

    // The map panned until home has gone past the journal button's corner: its pointer stays clear of the button.
    private static readonly (string Name, Action<PlayGame> Open)[] _panned =
    [
        ("map-home-past-the-journal", g => MapHand.PanTowardBottomLeft(g, VeskPlay.Home(g), 4)),
    ];

    private static readonly (string Name, Action<PlayGame> Open)[] _forestScreens =
    [
        ("trader", g =>
        {
            LocationHand.WalkUntilOffered(g, LocationHand.NearestAlive(g, LocationIds.Trader));
            LocationHand.HoldButtonUntil(g, LocationIds.InteractButton, () => UiTree.Find(LocationIds.TradeButton) != null, "the trader's page opens", 600);
            PlayScreens.Settle(g);
        }),
        ("wolf-behind-the-bag-button", g =>
        {
            var wolf = LocationHand.NearestAlive(g, LocationIds.Wolf).GetComponent<Play.Characters.CharacterController>()!;
            SeeThroughPlay.SetDown(wolf, SeeThroughPlay.GroundUnder(UiTree.CentreOf(g.WaitForElement(SeeThroughPlay.BagButton, 300))));
            PlayScreens.Settle(g);
        }),
    ];

    private static void ShootInEveryLanguage(PlayGame game, (string Name, Action<PlayGame> Open)[] screens, List<string> problems)
    {
        foreach (var language in PlayScreens.Languages)
        {
            Localization.Instance.ChangeLang(language);
            Shoot(game, language, screens, problems);
        }
    }

    // Each screen opened, pictured, its texts checked and closed with Escape, at one size and then the other.
    private static void Shoot(PlayGame game, string language, (string Name, Action<PlayGame> Open)[] screens, List<string> problems)
    {
        var folder = Path.Combine(ShotsFolder, language);
        Directory.CreateDirectory(folder);
        foreach (var (width, height) in _sizes)
        {
            Screen.SetWindow(width, height, false);
            game.WaitUntil(() => (Screen.Width, Screen.Height) == (width, height), $"the window becomes {width}x{height}", 300);
            foreach (var (name, open) in screens)
            {
                open(game);
                game.Backend.ScreenshotNextFrame(Path.Combine(folder, $"{width}x{height}-{name}.png"));
                game.Step();
                problems.AddRange(TextFit.Problems().Select(p => $"{language} {width}x{height} {name}: {p}"));
                PlayScreens.CloseAll(game, name);
            }
        }
    }
}
