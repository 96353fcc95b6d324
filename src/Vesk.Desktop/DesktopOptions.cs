using System.Globalization;
using Vesk.Engine.Preview;

namespace Vesk.Desktop;

/// <summary>Command-line options of the desktop build.</summary>
public sealed record DesktopOptions(int Frames, string? ScreenshotPath, bool Headless, bool ShowHelp)
{
    public const string Usage = """
        Usage: Vesk.Desktop [options]
          --frames N           quit after N frames
          --screenshot PATH    save the last frame as a PNG before quitting
          --headless           run without a window (fixed time step)
          --frame-stats PATH   at exit, write frame times and draws per pass as JSON
          --fps N              frame cap (0 = uncapped; default 30)
          --scene NAME         open a registered scene straight after start-up (map, engine-preview, engine-cube,
                               location-ID[-dawn|-day|-dusk|-night], e.g. location-forest-night,
                               home-characters, forest-characters, hud-buttons, animator-rig)
          --quality Q          render quality: low, middle or high (a preview's default middle; a playing
                               scene's, the settings' level, which the option leaves unchanged)
          --help               show this text
        """;

    public string? FrameStatsPath { get; init; }

    public int Fps { get; init; } = 30;

    public string? Scene { get; init; }

    public PreviewQuality Quality { get; init; } = PreviewQuality.Middle;

    /// <summary>Whether --quality was given: a playing scene then draws at it instead of the settings' level.</summary>
    public bool QualityGiven { get; init; }

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var frames = 0;
        string? screenshot = null;
        string? frameStats = null;
        string? scene = null;
        var fps = 30;
        var quality = PreviewQuality.Middle;
        var qualityGiven = false;
        var headless = false;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    frames = Number(args, ref i, 1);
                    break;
                case "--screenshot":
                    screenshot = Next(args, ref i);
                    break;
                case "--frame-stats":
                    frameStats = Next(args, ref i);
                    break;
                case "--fps":
                    fps = Number(args, ref i, 0);
                    break;
                case "--scene":
                    scene = Next(args, ref i);
                    break;
                case "--quality":
                    var text = Next(args, ref i);
                    if (!Enum.TryParse(text, ignoreCase: true, out quality) || !Enum.IsDefined(quality))
                    {
                        throw new ArgumentException($"--quality takes low, middle or high, not '{text}'");
                    }

                    qualityGiven = true;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'");
            }
        }

        return new DesktopOptions(frames, screenshot, headless, help)
        {
            FrameStatsPath = frameStats,
            Fps = fps,
            Scene = scene,
            Quality = quality,
            QualityGiven = qualityGiven,
        };
    }

    private static int Number(IReadOnlyList<string> args, ref int i, int min)
    {
        var option = args[i];
        var text = Next(args, ref i);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
        {
            throw new ArgumentException($"{option} needs a number of at least {min}, not '{text}'");
        }

        return value;
    }

    private static string Next(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"{args[i]} needs a value");
        }

        return args[++i];
    }
}
