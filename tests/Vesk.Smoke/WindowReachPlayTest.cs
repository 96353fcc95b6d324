using Vesk.Engine.Raylib;
using Vesk.PlayThrough;

namespace Vesk.Smoke;

/// <summary>
/// The second play in a real window: the camp by torchlight, the map's greetings, the ruins, the
/// pieces at home and a death. Each step that runs leaves a screenshot in artifacts/play-window/reach/.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowReachPlayTest
{
    public static string ShotsFolder => Path.Combine(WindowPlayTest.ShotsFolder, "reach");

    [Fact]
    public void TheSecondPlayInTheWindowLeavesAScreenshotOfEachStep()
    {
        Assert.True(RaylibBackend.WhyNoDisplay() == null, "The window play needs a display: " + RaylibBackend.WhyNoDisplay());
        if (Directory.Exists(ShotsFolder))
        {
            Directory.Delete(ShotsFolder, recursive: true);
        }

        var work = Directory.CreateTempSubdirectory("vesk-window-reach-");
        try
        {
            var play = new ReachPlay();
            using (var game = new PlayGame(work.FullName, new PlayOptions { Backend = () => new RaylibBackend(), ScreenshotFolder = ShotsFolder }))
            {
                play.Script.Run(game);
                game.Quit();
            }

            var shots = Directory.GetFiles(ShotsFolder, "*.png").Select(Path.GetFileName).ToList();
            Assert.Equal(play.Script.Ran.Count, shots.Count);
            foreach (var shot in shots)
            {
                var image = PngImage.Read(Path.Combine(ShotsFolder, shot!));
                Assert.True(image.DistinctColours() > 16, $"{shot} is (nearly) one flat colour");
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
