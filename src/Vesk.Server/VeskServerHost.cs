using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Vesk.Server.Hosting;
using Vesk.Server.Protocol;
using Vesk.Server.Store;
using Vesk.Server.Store.Postgres;
using Vesk.Server.Store.Sqlite;

namespace Vesk.Server;

/// <summary>
/// A running game server. The desktop build starts one in-process (loopback, a free port) and points
/// the game's status servers at <see cref="StatusServerUrl"/>; the standalone program runs the same.
/// </summary>
public sealed class VeskServerHost : IAsyncDisposable, IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Kestrel's buffer of a connection's incoming bytes; it must hold the request line and headers whole (32 KB at most).</summary>
    internal const int ReadAheadBytes = 64 * 1024;

    private readonly WebApplication _app;
    private readonly ServerAddresses _addresses;
    private readonly TimeProvider _time;
    private bool _disposed;

    private readonly IDisposable[] _limits;

    private VeskServerHost(WebApplication app, ServerStore store, ServerAddresses addresses, TimeProvider time, ILogger log, IDisposable[] limits)
    {
        _limits = limits;
        _app = app;
        _time = time;
        Store = store;
        _addresses = addresses;
        Log = log;
    }

    /// <summary>The address the server listens on, scheme, host and real port, e.g. "http://127.0.0.1:41877".</summary>
    public string Address => _addresses.Bound;

    /// <summary>The base address of the status server, the one the game's status-server list holds.</summary>
    public string StatusServerUrl => _addresses.StatusBase;

    /// <summary>The base address of the data server, as the data-server list hands it out.</summary>
    public string DataServerUrl => _addresses.DataBase;

    public ServerStore Store { get; }

    internal ILogger Log { get; }

    /// <summary>Builds and starts a server; returns once it listens.</summary>
    public static async Task<VeskServerHost> StartAsync(VeskServerOptions options, CancellationToken cancellationToken = default)
    {
        var host = Build(options);
        try
        {
            await host._app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        if (host.Store.KeyChanged)
        {
            host.Log.LogWarning("The bindings were made under another binding key: {Count} retired", host.Store.RetiredBindings);
        }
        else if (host.Store.RetiredBindings > 0)
        {
            host.Log.LogWarning("Retired {Count} bindings whose account id was not a per-install id", host.Store.RetiredBindings);
        }

        host.Log.LogInformation("Vesk server listening on {Address} as {Public}, data in {Folder}, store: {Store}", host.Address, host._addresses.Origin, Path.GetFullPath(options.DataFolder), host.Store.Description);
        return host;
    }

    /// <summary>
    /// The blocking form of <see cref="StartAsync"/>, for a caller with no asynchronous start-up. It
    /// starts on the thread pool, so a caller on the game's main thread cannot deadlock it.
    /// </summary>
    public static VeskServerHost Start(VeskServerOptions options) =>
        Blocking.Run(() => StartAsync(options), "Starting the server");

    /// <summary>
    /// Gives a known player a grant: its key (applied once per player), and the script the game runs.
    /// False when the player already has a grant under that key.
    /// </summary>
    public bool AddGrant(string userId, string grantKey, object? script)
    {
        var created = _time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        return Store.AddGrant(userId, grantKey, created, GrantDocuments.Encode(created, script));
    }

    /// <summary>Completes when the server is told to stop (Ctrl+C for a standalone server).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) =>
        _app.WaitForShutdownAsync(cancellationToken);

    public async ValueTask DisposeAsync()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            await _app.StopAsync().ConfigureAwait(false);
        }
        finally
        {
            await _app.DisposeAsync().ConfigureAwait(false);
            Store.Dispose();
            foreach (var limit in _limits)
            {
                limit.Dispose();
            }
        }
    }

    public void Dispose() => Blocking.Run(() => DisposeAsync().AsTask(), "Stopping the server");

    private static ServerStore OpenStore(VeskServerOptions options, ILogger log)
    {
        if (PostgresSettings.IsPostgres(options.Store))
        {
            return new PostgresServerStore(options.Store!, options.Time, BindingKey.Resolve(options.BindingKey, options.DataFolder), options.CommitSavesAlone);
        }

        if (options.Store is not null && !string.Equals(options.Store, "sqlite", StringComparison.OrdinalIgnoreCase))
        {
            // Never the setting itself: it may hold a password.
            throw new ArgumentException("The store setting is neither \"sqlite\" nor a PostgreSQL URL (postgres://...) or connection string (Host=...).");
        }

        try
        {
            return new SqliteServerStore(options.DataFolder, options.Time, options.CommitSavesAlone, BindingKey.Resolve(options.BindingKey, options.DataFolder));
        }
        catch (SqliteException e) when (options.SetAsideUnreadableData && e.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt)
        {
            // The failed open may have left an idle pooled connection on the file.
            SqliteConnection.ClearAllPools();
            var file = Path.Combine(Path.GetFullPath(options.DataFolder), SqliteServerStore.FileName);
            foreach (var suffix in new[] { string.Empty, "-wal", "-shm" })
            {
                if (File.Exists(file + suffix))
                {
                    File.Move(file + suffix, file + ".bad" + suffix, overwrite: true);
                }
            }

            log.LogWarning("Server data in {File} is unreadable ({Reason}); kept as {Bad}, starting with no users", file, e.Message, file + ".bad");
            return new SqliteServerStore(options.DataFolder, options.Time, options.CommitSavesAlone, BindingKey.Resolve(options.BindingKey, options.DataFolder));
        }
    }

    private static VeskServerHost Build(VeskServerOptions options)
    {
        // The empty builder reads no settings files or environment variables, so nothing but these
        // options decides where an embedded server listens.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(VeskServerHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        // Kestrel without its QUIC transport (HTTP/3, which the protocol never uses), loaded and started in
        // every game's process otherwise; an https address in the settings still gets its TLS.
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The protocol refuses bodies over MaxBodyBytes itself, with a 413 document, before it
            // reads one whose announced length is over it. Kestrel's own limit is the same, so what
            // it reads of a refused body afterwards (to keep the connection) stops there too: a body
            // without a length is cut the moment it passes the limit.
            kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes;
            // What the transport takes in of a connection ahead of the call reading it. Kestrel's
            // megabyte meant a megabyte copied in from every sender of a huge body that is refused
            // unread; a body that is read streams through this much as fast as it arrives.
            kestrel.Limits.MaxRequestBufferSize = ReadAheadBytes;
        });
        builder.WebHost.UseUrls([.. options.Urls]);
        builder.Services.AddRoutingCore();
        if (!options.HandleConsoleSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }

        options.ConfigureLogging?.Invoke(builder.Logging);
        var app = builder.Build();

        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Vesk.Server");
        var store = OpenStore(options, log);
        var addresses = new ServerAddresses(app.Services.GetRequiredService<IServer>(), options.PublicUrl);
        var mirrors = new ServerMirrors(options.DataFolder, log);
        var gate = new BodyGate(new BodyLimits(
            options.MaxConcurrentBodies, options.BodyWait, options.BodiesPerAddress, options.MaxReadingBodies,
            options.MinBodyBytesPerSecond, options.BodyGrace));
        var senders = new SenderLimits(options.NewAccountsPerAddress, options.RefusalLinesPerAddress, options.RefusedCallsPerAddress, options.SenderRefill);
        options.ConfigurePipeline?.Invoke(app);
        new ServerProtocol(store, options, addresses, mirrors, log, gate, senders).Map(app);
        return new VeskServerHost(app, store, addresses, options.Time, log, [gate, senders]);
    }
}
