using Vesk.Engine.Raylib;
using Vesk.PlayThrough;

namespace Vesk.Smoke;

/// <summary>
/// The second play in a real window, as far as the page read in the ruins: the camp by torchlight, the
/// map's greetings and rating, the hut's wall blown up and the stash behind it (the pieces at home and
/// the death play headless only, to keep the window's time short). Each step leaves a screenshot in
/// artifacts/play-window/reach/.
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
            var script = new PlayScript(new ReachPlay().Script.Steps.TakeWhile(step => step.Name != "leave the ruins"));
            using (var game = new PlayGame(work.FullName, new PlayOptions { Backend = () => new RaylibBackend(), ScreenshotFolder = ShotsFolder }))
            {
                script.Run(game);
                game.Quit();
            }

            var shots = Directory.GetFiles(ShotsFolder, "*.png").Select(Path.GetFileName).ToList();
            Assert.Equal(script.Ran.Count, shots.Count);
            Assert.Contains("15-read-the-page-and-see-it.png", shots);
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
