using Vesk.App.Flow;

namespace Vesk.Server.Tests.StartUp;

/// <summary>The real server, embedded on loopback as the desktop build starts it.</summary>
public sealed class EmbeddedTestServer(VeskServerHost host) : IEmbeddedServer
{
    public VeskServerHost Host { get; } = host;

    public string StatusServerUrl => Host.StatusServerUrl;

    public void Dispose() => Host.Dispose();
}
