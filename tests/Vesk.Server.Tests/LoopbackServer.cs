using Microsoft.Extensions.Logging;
using Vesk.Server.Protocol;

namespace Vesk.Server.Tests;

/// <summary>A real server on 127.0.0.1 with a port of its own and an empty data folder, and a game client for it.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly TempFolder? _ownFolder;

    private LoopbackServer(VeskServerHost host, string folder, TempFolder? ownFolder, LogCapture log, ManualTime time)
    {
        DataFolder = folder;
        Host = host;
        _ownFolder = ownFolder;
        Log = log;
        Time = time;
        // Always the bound loopback address, whatever the server hands out to others.
        Client = new GameClient(host.Address + ServerAddresses.StatusPath, host.Address + ServerAddresses.DataPath);
    }

    public VeskServerHost Host { get; }

    /// <summary>The server's data folder, which also stands for its PostgreSQL schema (<see cref="TestStores"/>).</summary>
    public string DataFolder { get; }

    public GameClient Client { get; }

    public LogCapture Log { get; }

    public ManualTime Time { get; }

    public static async Task<LoopbackServer> StartAsync(Action<VeskServerOptions>? configure = null, string? dataFolder = null)
    {
        var ownFolder = dataFolder is null ? new TempFolder() : null;
        var log = new LogCapture();
        var time = new ManualTime();
        var folder = dataFolder ?? ownFolder!.Path;
        var options = new VeskServerOptions
        {
            DataFolder = folder,
            Store = TestStores.SettingFor(folder),
            Time = time,
            ConfigureLogging = logging => logging.SetMinimumLevel(LogLevel.Trace).AddProvider(log),
        };
        configure?.Invoke(options);
        var host = await VeskServerHost.StartAsync(options);
        return new LoopbackServer(host, folder, ownFolder, log, time);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Host.DisposeAsync();
        _ownFolder?.Dispose();
    }
}
