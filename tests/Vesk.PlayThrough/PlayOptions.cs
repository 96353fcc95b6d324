using Vesk.Engine.Hosting;

namespace Vesk.PlayThrough;

/// <summary>How a play is run: its seed, its screen, the backend under the scripted hand, where its files go.</summary>
public sealed class PlayOptions
{
    public const float DefaultStep = 1f / 30f;

    /// <summary>The seed of the game's random numbers: the same script and seed play the same way.</summary>
    public int Seed { get; init; } = 20_300_101;

    public float Step { get; init; } = DefaultStep;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>The backend the scripted hand plays on; the headless one unless given (the window).</summary>
    public Func<IEngineBackend>? Backend { get; init; }

    /// <summary>Frames per second a window is drawn at; headless runs as fast as it can.</summary>
    public int TargetFrameRate { get; init; }

    /// <summary>A playing scene to open instead of the default one after start-up (as --scene does).</summary>
    public string? OpenScene { get; init; }

    /// <summary>Where each step's screenshot goes (with a window); none takes no screenshots.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>How many frames a wait may step before it fails; frames held for the server do not count.</summary>
    public int DefaultStepBudget { get; init; } = 3_000;

    /// <summary>How many frames the hero may work or fight at one thing (a tree, a lock, a wolf) before the step fails.</summary>
    public int LocationStepBudget { get; init; } = 9_000;

    /// <summary>Lines of the log a failure report shows.</summary>
    public int LogTail { get; init; } = 60;
}
