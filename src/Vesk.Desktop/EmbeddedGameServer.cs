using Vesk.App.Flow;
using Vesk.Server;

namespace Vesk.Desktop;

/// <summary>The game server started in the desktop game's own process, on 127.0.0.1 with a port the system picks.</summary>
public sealed class EmbeddedGameServer : IEmbeddedServer
{
    private readonly VeskServerHost _host;

    private EmbeddedGameServer(VeskServerHost host)
    {
        _host = host;
    }

    public string StatusServerUrl => _host.StatusServerUrl;

    /// <summary>Blocking start, safe on the game's main thread.</summary>
    public static IEmbeddedServer Start(string dataFolder) =>
        new EmbeddedGameServer(VeskServerHost.Start(VeskServerOptions.Embedded(dataFolder, new EngineLogProvider())));

    public void Dispose() => _host.Dispose();
}
