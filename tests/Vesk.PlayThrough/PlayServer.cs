using Vesk.App.Flow;
using Vesk.Server;

namespace Vesk.PlayThrough;

/// <summary>The game's own server, embedded on loopback as the desktop build starts it, on the play's clock.</summary>
public sealed class PlayServer : IEmbeddedServer
{
    private PlayServer(VeskServerHost host)
    {
        Host = host;
    }

    public VeskServerHost Host { get; }

    public string StatusServerUrl => Host.StatusServerUrl;

    public static PlayServer Start(string folder, TimeProvider clock)
    {
        var options = VeskServerOptions.Embedded(folder);
        options.Time = clock;
        return new PlayServer(VeskServerHost.Start(options));
    }

    public void Dispose() => Host.Dispose();
}
