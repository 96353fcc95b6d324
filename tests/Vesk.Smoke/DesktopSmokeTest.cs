/*
 * Runs the built desktop program as a child process and judges it from outside, by its exit code,
 * its log file and the pixels of the PNG it leaves. Each test makes its own temporary folder and
 * calls RunDesktop, which points the program's data and config folders into it and returns the
 * exit code with the captured output. The exit code is asserted before the log or screenshot is
 * opened, so a failed start reports the program's own output instead of a missing file. The folder
 * goes in a finally block, so after a failure only the assertion message remains.
 */
using System.Diagnostics;

namespace Vesk.Smoke;

/// <summary>
/// Starts the real executable in a real window (under Xvfb when there is no display), lets it go
/// through the whole start-up against its embedded server to the default scene, and checks the exit
/// code, the log and the screenshot.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopSmokeTest
{
    [Fact]
    public async Task TheGameStartsDrawsAndQuitsCleanly()
    {
        var work = Directory.CreateTempSubdirectory("vesk-smoke-");
        try
        {
            var screenshot = Path.Combine(work.FullName, "last-frame.png");
            // The 150 frames must be enough for the start-up to reach its scene, because the log
            // is searched below for the line that says so.
            var result = await RunDesktop(work.FullName, "--frames", "150", "--screenshot", screenshot);

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}");
            var logFile = Path.Combine(work.FullName, "data", "logs", "vesk.log");
            Assert.True(File.Exists(logFile), "no log file was written");
            var log = File.ReadAllText(logFile);
            var faults = TestSupport.LogRule.Describe(File.ReadAllLines(logFile));
            Assert.True(faults.Length == 0, "the game logged exceptions, errors or missing things:\n" + faults);
            Assert.Contains("Game Loaded", log, StringComparison.Ordinal);
            Assert.Matches("Scene '(battle|map)' shown", log);
            Assert.True(File.Exists(Path.Combine(work.FullName, "data", "cache", "start-up.jitprofile")), "the start-up's compile list was not kept for the next start");

            var image = PngImage.Read(screenshot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 16, "the screenshot is (nearly) one flat colour");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task ALitRedCubeAtTheCentreIsRedThere()
    {
        var work = Directory.CreateTempSubdirectory("vesk-smoke-");
        try
        {
            var screenshot = Path.Combine(work.FullName, "cube.png");
            var result = await RunDesktop(work.FullName, "--scene", "engine-cube", "--frames", "5", "--screenshot", screenshot);
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}");

            var image = PngImage.Read(screenshot);
            var (r, g, b) = image.Pixel(image.Width / 2, image.Height / 2);
            // The ratios test the hue whatever the strength of the light, and the floor of 60
            // keeps out near-black. For example (90, 20, 20) passes, while (90, 30, 30) fails
            // because 90 is not more than 3 * 30.
            Assert.True(r > 60 && r > 3 * g && r > 3 * b, $"the centre is ({r}, {g}, {b}), not red");

            // The cube covers the centre only: the background still shows at the corner.
            var corner = image.Pixel(20, 20);
            // Only red is compared, against the centre's own floor, so no red that passes there
            // can pass here.
            Assert.True(corner.R < 60, $"the background at the corner is ({corner.R}, {corner.G}, {corner.B})");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task GrassShowsAcrossTheGroundRoundTheHero()
    {
        var work = Directory.CreateTempSubdirectory("vesk-smoke-");
        try
        {
            // Home seen twice, once with its grass left out: the blades must change a good part of the
            // ground round the hero, not only the far border ring (a blade's vertex colour only marks it).
            var with = Path.Combine(work.FullName, "with.png");
            var without = Path.Combine(work.FullName, "without.png");
            var shown = await RunDesktop(work.FullName, "--frames", "90", "--screenshot", with);
            Assert.True(shown.ExitCode == 0, $"exit code {shown.ExitCode}\n{shown.Output}");
            // The frame count is the same as in the first run, so the switch is the only setting
            // that differs between the two pictures.
            var left = await RunDesktop(work.FullName, new Dictionary<string, string> { ["VESK_DRAW_OFF"] = "shader:Tamsk/Grass" }, "--frames", "90", "--screenshot", without);
            Assert.True(left.ExitCode == 0, $"exit code {left.ExitCode}\n{left.Output}");

            var a = PngImage.Read(with);
            var b = PngImage.Read(without);
            var changed = 0;
            // The bounds come from the first picture alone, so the comparison relies on both runs
            // giving the same size.
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                {
                    var (r1, g1, b1) = a.Pixel(x, y);
                    var (r2, g2, b2) = b.Pixel(x, y);
                    // A pixel counts when its most changed channel moves by more than 24, which
                    // leaves out slight differences between two runs. From (80, 120, 60) to (90,
                    // 100, 85) the steps are 10, 20 and 25, so it counts.
                    if (Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2))) > 24)
                    {
                        changed++;
                    }
                }
            }

            // In a 1280 by 720 picture, 6,000 pixels are about 0.65% of the 921,600.
            Assert.True(changed > 6_000, $"the grass changed {changed} pixels of home's view");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The array passed as third argument fits only the overload below, so this does not call
    /// itself.
    /// </summary>
    private static Task<(int ExitCode, string Output)> RunDesktop(string work, params string[] args) => RunDesktop(work, null, args);

    private static async Task<(int ExitCode, string Output)> RunDesktop(string work, Dictionary<string, string>? environment, params string[] args)
    {
        var dll = DesktopBuild.Assembly();
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        // Redirecting the streams and setting environment variables both require UseShellExecute
        // to be false.
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (hasDisplay)
        {
            start.FileName = "dotnet";
        }
        else
        {
            Assert.True(File.Exists("/usr/bin/xvfb-run"), "no display and no xvfb-run: install the xvfb package");
            start.FileName = "/usr/bin/xvfb-run";
            // With -a xvfb-run looks for a free display number, and -s hands the next argument to
            // the X server. The screen has the size the first test expects of its screenshot.
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
            start.ArgumentList.Add("dotnet");
        }

        // The assembly must come straight after dotnet, since what follows it goes to the program
        // and not to the host.
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["VESK_DATA_DIR"] = Path.Combine(work, "data");
        start.Environment["VESK_CONFIG_DIR"] = Path.Combine(work, "config");
        // These are set last, so a caller's entry wins over the inherited environment and over the
        // two folders above.
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(3));
        }
        catch (TimeoutException)
        {
            // WaitAsync gives up waiting but leaves the process running. Under xvfb-run the game
            // is a descendant of the started process, so the whole tree has to go.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit within three minutes");
        }

        // The process has ended, so its output streams end too; the limit only guards a stuck pipe.
        var output = await Task.WhenAll(stdout, stderr).WaitAsync(TimeSpan.FromSeconds(30));
        return (process.ExitCode, output[0] + output[1]);
    }
}
