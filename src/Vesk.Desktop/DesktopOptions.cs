using System.Globalization;
using Vesk.Previews;
using Vesk.Previews.EngineScenes;

namespace Vesk.Desktop;

/// <summary>
/// The launch options of the desktop build: its command line and the preview switches of its
/// environment, read here and nowhere else, and handed to the game and the previews as they start.
/// </summary>
public sealed record DesktopOptions(int Frames, string? ScreenshotPath, bool Headless, bool ShowHelp)
{
    /// <summary>A screen to open once the game has loaded (an inventory page, crafting, the store, the settings).</summary>
    public const string ScreenVariable = "VESK_SCREEN";

    /// <summary>The map's set-up for a screenshot, a list of words such as "night,trip".</summary>
    public const string MapPreviewVariable = "VESK_MAP_PREVIEW";

    /// <summary>A location visit's set-up for a screenshot, a list of words such as "death,revive".</summary>
    public const string LocationPreviewVariable = "VESK_LOCATION_PREVIEW";

    /// <summary>The side of the home-build preview's base in cells.</summary>
    public const string PreviewBaseVariable = "VESK_PREVIEW_BASE";

    /// <summary>What the controls preview does by itself ("chest").</summary>
    public const string ControlsVariable = "VESK_CONTROLS";

    /// <summary>What a measuring run leaves undrawn, a list of words such as "ui,shader:Orrin/Ground".</summary>
    public const string DrawOffVariable = "VESK_DRAW_OFF";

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

        Switches in the environment, for previews and screenshots:
          VESK_SCREEN=NAME            open a screen once the game has loaded: an inventory page, crafting,
                                      the journal, a store screen or settings
          VESK_MAP_PREVIEW=WORDS      set the map up: night, trip, run, dialog, event, to:ID, enter
          VESK_LOCATION_PREVIEW=WORDS set a visit up: death, revive, build, inside, behind
          VESK_PREVIEW_BASE=N         the home-build preview lays an N x N walled floor (3 to 40)
          VESK_CONTROLS=chest         the home-controls preview opens the crate by itself

        For measuring what each kind of drawing costs (docs/benchmarks.md):
          VESK_DRAW_OFF=WORDS         leave undrawn: 3d, ui, transparent, pass:NAME, shader:NAME
        """;

    public string? FrameStatsPath { get; init; }

    public int Fps { get; init; } = 30;

    public string? Scene { get; init; }

    public PreviewQuality Quality { get; init; } = PreviewQuality.Middle;

    /// <summary>Whether --quality was given: a playing scene then draws at it instead of the settings' level.</summary>
    public bool QualityGiven { get; init; }

    /// <summary>The preview switches of the environment.</summary>
    public PreviewSwitches Previews { get; init; } = PreviewSwitches.None;

    /// <summary>What a measuring run leaves undrawn.</summary>
    public IReadOnlyList<string> DrawOff { get; init; } = [];

    /// <summary>The options of a command line without switches in the environment.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args) => Parse(args, _ => null);

    /// <summary>The options of a command line and of the switches that <paramref name="environment"/> gives by name.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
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
            Previews = ReadSwitches(environment),
            DrawOff = Words(environment(DrawOffVariable)),
        };
    }

    /// <summary>The preview switches; a screen or a base size that is not one fails as a bad option does.</summary>
    public static PreviewSwitches ReadSwitches(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var screen = Text(environment(ScreenVariable))?.ToLowerInvariant();
        if (screen != null && !PreviewSwitches.Screens.Contains(screen, StringComparer.Ordinal))
        {
            throw new ArgumentException($"{ScreenVariable} names no screen '{screen}'; the screens are: {string.Join(", ", PreviewSwitches.Screens)}");
        }

        int? baseSize = null;
        if (Text(environment(PreviewBaseVariable)) is { } size)
        {
            if (!int.TryParse(size, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cells) || cells < 3 || cells > 40)
            {
                throw new ArgumentException($"{PreviewBaseVariable} takes a number from 3 to 40, not '{size}'");
            }

            baseSize = cells;
        }

        return new PreviewSwitches
        {
            Screen = screen,
            Map = Words(environment(MapPreviewVariable)),
            Location = Words(environment(LocationPreviewVariable)),
            BaseSize = baseSize,
            Controls = Text(environment(ControlsVariable)),
        };
    }

    /// <summary>
    /// The switches in effect, as they were given ("VESK_LOCATION_PREVIEW=build"), or none: a switch
    /// left in the shell changes a plain start (build mode, a death), and the log says so.
    /// </summary>
    public static string? DescribeSwitches(PreviewSwitches switches)
    {
        ArgumentNullException.ThrowIfNull(switches);
        var given = new List<string>();
        if (switches.Screen != null)
        {
            given.Add($"{ScreenVariable}={switches.Screen}");
        }

        if (switches.Map.Count > 0)
        {
            given.Add($"{MapPreviewVariable}={string.Join(',', switches.Map)}");
        }

        if (switches.Location.Count > 0)
        {
            given.Add($"{LocationPreviewVariable}={string.Join(',', switches.Location)}");
        }

        if (switches.BaseSize is { } size)
        {
            given.Add(string.Create(CultureInfo.InvariantCulture, $"{PreviewBaseVariable}={size}"));
        }

        if (switches.Controls != null)
        {
            given.Add($"{ControlsVariable}={switches.Controls}");
        }

        return given.Count > 0 ? string.Join(' ', given) : null;
    }

    private static string? Text(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();

    private static string[] Words(string? value) =>
        (value ?? string.Empty).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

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
