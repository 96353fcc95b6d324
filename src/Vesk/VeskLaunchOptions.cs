using Vesk.App.Flow;
using Vesk.Scenes;

namespace Vesk;

/// <summary>How the game is started: where its server is, or how to start one in the process.</summary>
public sealed class VeskLaunchOptions
{
    /// <summary>The environment variable that names the game server's address.</summary>
    public const string ServerVariable = "VESK_SERVER";

    /// <summary>The device setting that names the game server's address.</summary>
    public const string ServerSetting = "server";

    /// <summary>The server's address (its base, or its status base ending in "/stat"); wins over the variable and the setting.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>
    /// Starts a server in the process with its data in the given folder and gives it back running;
    /// used when no address is configured. Without it and without an address the built-in addresses are used.
    /// </summary>
    public Func<string, IEmbeddedServer>? StartEmbeddedServer { get; init; }

    /// <summary>The folder of the embedded server's data; by default "server" in the game's data folder.</summary>
    public string? EmbeddedServerFolder { get; init; }

    /// <summary>A playing scene ("map") to open straight after start-up instead of the default one.</summary>
    public string? OpenScene { get; init; }

    /// <summary>The render quality level to play at (as <see cref="Flow.Controllers.RenderController"/> numbers it), instead of the settings' level, which it leaves unchanged.</summary>
    public int? Quality { get; init; }

    /// <summary>The seed of the game's random numbers (the game's and the scripts'), so a run can be played again the same way; none seeds from the clock.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The device clock in UTC seconds since 1970; none reads the system's.</summary>
    public Func<double>? DeviceClock { get; init; }

    /// <summary>What the launch adds to the game's scenes as they are built (a screen opened over the game to look at it); none by default.</summary>
    public ISceneExtensions? SceneExtensions { get; init; }
}
