using Vesk.Engine.Raylib;
using Vesk.PlayThrough;

namespace Vesk.Smoke;

/// <summary>
/// A short play in a real window of this process: a new game on the
/// map, out to the forest and in, gather, open the inventory; the same harness as the headless
/// play-through, on the window backend. Each step leaves a screenshot in artifacts/play-window/
/// (kept by CI); a failure leaves failure.txt there too.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlayTest
{
    public static string ShotsFolder => Path.Combine(DesktopBuild.RepositoryRoot(), "artifacts", "play-window");

    /// <summary>The house build's screenshots, beside the short play's.</summary>
    public static string HouseShotsFolder => Path.Combine(ShotsFolder, "house");

    [Fact]
    public void AShortPlayInTheWindowLeavesAScreenshotOfEachStep()
    {
        // The window opens in this process, so the process needs the display: tools/run-tests.sh
        // runs the tests under xvfb-run when the machine has none.
        Assert.True(RaylibBackend.WhyNoDisplay() == null, "The window play needs a display: " + RaylibBackend.WhyNoDisplay());
        // Only this play's own pictures go: the house build keeps its folder inside.
        if (Directory.Exists(ShotsFolder))
        {
            foreach (var old in Directory.GetFiles(ShotsFolder))
            {
                File.Delete(old);
            }
        }

        var work = Directory.CreateTempSubdirectory("vesk-window-play-");
        try
        {
            // One session, so one window: the game opens on the map straight away, as --scene map does.
            using (var game = new PlayGame(work.FullName, new PlayOptions { Backend = () => new RaylibBackend(), ScreenshotFolder = ShotsFolder, OpenScene = "map" }))
            {
                var full = new VeskPlay().Script;
                var script = new PlayScript(
                [
                    new("new game on the map", NewGameOnTheMap),
                    full["travel to the forest"],
                    full["enter the forest"],
                    // A few blows at the nearest tree: the whole play's heap of wood would keep the window long.
                    new("gather wood", g => VeskPlay.GatherWood(g, LocationHand.Carried(g, LocationIds.Wood) + 2)),
                    new("open the inventory", VeskPlay.OpenInventory),
                ]);
                script.Run(game);
                game.Quit();
            }

            var shots = Directory.GetFiles(ShotsFolder, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
            Assert.Equal(["01-new-game-on-the-map.png", "02-travel-to-the-forest.png", "03-enter-the-forest.png", "04-gather-wood.png", "05-open-the-inventory.png"], shots);
            foreach (var shot in shots)
            {
                var image = PngImage.Read(Path.Combine(ShotsFolder, shot!));
                Assert.Equal((1280, 720), (image.Width, image.Height));
                Assert.True(image.DistinctColours() > 16, $"{shot} is (nearly) one flat colour");
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Fact]
    public void AHouseBuiltInTheWindowLeavesScreenshotsOfBuildModeAndTheFinishedHouse()
    {
        Assert.True(RaylibBackend.WhyNoDisplay() == null, "The window play needs a display: " + RaylibBackend.WhyNoDisplay());
        if (Directory.Exists(HouseShotsFolder))
        {
            Directory.Delete(HouseShotsFolder, recursive: true);
        }

        var work = Directory.CreateTempSubdirectory("vesk-window-house-");
        try
        {
            using (var game = new PlayGame(work.FullName, new PlayOptions { Backend = () => new RaylibBackend(), ScreenshotFolder = HouseShotsFolder }))
            {
                var house = new HousePlay();
                house.Script.Run(game);
                Assert.True(BuildHand.IsInsideHome());
                game.Quit();
            }

            var shots = Directory.GetFiles(HouseShotsFolder, "*.png").Select(Path.GetFileName).ToList();
            Assert.Contains("09-put-a-chest-and-a-campfire-inside.png", shots);
            Assert.Contains("10-show-the-roof.png", shots);
            Assert.Contains("11-leave-build-mode.png", shots);
            foreach (var shot in shots)
            {
                var image = PngImage.Read(Path.Combine(HouseShotsFolder, shot!));
                Assert.True(image.DistinctColours() > 16, $"{shot} is (nearly) one flat colour");
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static void NewGameOnTheMap(PlayGame game)
    {
        game.Launch();
        game.WaitUntil(() => game.ShownScene == "map", "the map shows after the start-up", 6_000);
    }
}
