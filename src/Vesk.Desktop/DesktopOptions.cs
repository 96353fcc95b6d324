using System.Globalization;

namespace Vesk.Desktop;

/// <summary>Command-line options of the desktop build.</summary>
public sealed record DesktopOptions(int Frames, string? ScreenshotPath, bool Headless, bool ShowHelp)
{
    public const string Usage = """
        Usage: Vesk.Desktop [options]
          --frames N          quit after N frames
          --screenshot PATH   save the last frame as a PNG before quitting
          --headless          run without a window (fixed time step)
          --help              show this text
        """;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var frames = 0;
        string? screenshot = null;
        var headless = false;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    var text = Next(args, ref i);
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) || frames < 1)
                    {
                        throw new ArgumentException($"--frames needs a positive number, not '{text}'");
                    }

                    break;
                case "--screenshot":
                    screenshot = Next(args, ref i);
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

        return new DesktopOptions(frames, screenshot, headless, help);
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
