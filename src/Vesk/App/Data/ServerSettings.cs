using Vesk.Engine.Core;

namespace Vesk.App.Data;

/// <summary>
/// Where the game finds its status servers, bound in the injector by whoever starts the game (the
/// desktop points them at its embedded server, or at a configured one). The addresses may be http or
/// https. Without a binding the two built-in addresses are used.
/// </summary>
public sealed class ServerSettings
{
    /// <summary>The built-in status servers: the standalone server's default address, by two names.</summary>
    public static readonly IReadOnlyList<string> BuiltInStatusServers = ["http://127.0.0.1:5180/stat", "http://localhost:5180/stat"];

    public IReadOnlyList<string> StatusServers { get; init; } = BuiltInStatusServers;

    /// <summary>The engine's real-time counter in seconds since start; the saving cooldowns run on it.</summary>
    public Func<double> RealtimeClock { get; init; } = () => Time.RealtimeSinceStartup;
}
