using Vesk.App.Flow;
using Vesk.Engine.Core;
using Vesk.Server;
using Vesk.Server.Hosting;

namespace Vesk.Desktop;

/// <summary>
/// The embedded server, started on a worker while the window opens, so its start-up and the
/// window's run side by side; the game takes it when it asks for its server. One that the game
/// never took (a configured server after all, a start-up that failed first) is stopped here.
/// </summary>
internal sealed class EarlyServerStart : IDisposable
{
    private readonly string _folder;
    private readonly Task<IEmbeddedServer> _start;
    private bool _taken;

    private EarlyServerStart(string folder)
    {
        _folder = Path.GetFullPath(folder);
        _start = Task.Run(() =>
        {
            PrivateFiles.CreateFolder(_folder);
            var server = EmbeddedGameServer.Start(_folder);
            _ = WarmUp(server.StatusServerUrl);
            return server;
        });
    }

    /// <summary>
    /// One throwaway request to the server's root while the window still opens: the one-off costs of a
    /// process's first exchange (both ends of the HTTP stack getting ready) are paid here, beside the
    /// window, instead of by the game's first request. A failure here is of no concern to the game.
    /// </summary>
    private static async Task WarmUp(string statusUrl)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            using var answer = await client.GetAsync(new Uri(new Uri(statusUrl), "/")).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or UriFormatException)
        {
            // The game's own requests report what is wrong with the server.
        }
    }

    public static EarlyServerStart Begin(string dataFolder) => new(Path.Combine(dataFolder, "server"));

    /// <summary>The server for the game's folder: the one started early when it is that folder, else a new one.</summary>
    public IEmbeddedServer Take(string folder)
    {
        if (_taken || Path.GetFullPath(folder) != _folder)
        {
            return EmbeddedGameServer.Start(folder);
        }

        _taken = true;
        return Finished();
    }

    public void Dispose()
    {
        if (_taken)
        {
            return;
        }

        _taken = true;
        try
        {
            Finished().Dispose();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or TimeoutException)
        {
            // It never served the game; a server that failed to start has nothing to stop.
        }
    }

    private IEmbeddedServer Finished() => Blocking.Result(_start, "Starting the embedded game server");
}
