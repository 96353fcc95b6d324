using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Vesk.Server.Hosting;

namespace Vesk.Server;

/// <summary>How a game server runs: where it keeps its data, where it listens and what it tells the game.</summary>
public sealed class VeskServerOptions
{
    /// <summary>Where an embedded server listens: loopback only, on a port the system picks.</summary>
    public const string LoopbackAnyPort = "http://127.0.0.1:0";

    /// <summary>Where a standalone server listens when no address is given.</summary>
    public const string DefaultStandaloneUrl = "http://127.0.0.1:5180";

    public const int DefaultMaxBodyBytes = 4 * 1024 * 1024;

    // A hostile body of the largest size may parse into a tree many times its size; an honest
    // body is read and answered in milliseconds, so a few places serve many devices.
    public const int DefaultMaxConcurrentBodies = 4;

    public const int DefaultMinBodyBytesPerSecond = 32 * 1024;

    /// <summary>The folder of the SQLite file and of the optional "refs.bin" and "notes.json" mirrors.</summary>
    public string DataFolder { get; set; } = "vesk-server-data";

    /// <summary>
    /// Where users and saves are kept: null (or "sqlite") for the SQLite file in <see cref="DataFolder"/>;
    /// a PostgreSQL database ("postgres://user:password@host:port/database", or an Npgsql connection
    /// string "Host=...;Database=...") for several server processes sharing one.
    /// </summary>
    public string? Store { get; set; }

    /// <summary>
    /// The key of the hash that game-service account ids are kept under (at least 32 characters).
    /// When unset, the one in the data folder's "binding.key" is used, made there at the first start.
    /// Every server on one PostgreSQL database needs the same key. Never logged.
    /// </summary>
    public string? BindingKey { get; set; }

    /// <summary>Addresses to listen on (Kestrel's forms); a port of 0 takes a free one.</summary>
    public IReadOnlyList<string> Urls { get; set; } = [LoopbackAnyPort];

    /// <summary>
    /// The address clients reach this server at, for the addresses it hands out. When unset, the
    /// first bound address is used, which suits loopback; behind a proxy or on a wildcard address set it.
    /// </summary>
    public string? PublicUrl { get; set; }

    /// <summary>The largest request body taken; longer ones are refused with 413.</summary>
    public int MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;

    /// <summary>How many request bodies are read at once; a call beyond them waits for a place.</summary>
    public int MaxConcurrentBodies { get; set; } = DefaultMaxConcurrentBodies;

    /// <summary>How long a call waits for one of those places before it is answered 429 "busy".</summary>
    public TimeSpan BodyWait { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The slowest a body may arrive, over its whole announced length (plus <see cref="BodyGrace"/>);
    /// a slower sender is cut off with 408 "slow_body". A save of 16 KB takes half a second at this rate.
    /// </summary>
    public int MinBodyBytesPerSecond { get; set; } = DefaultMinBodyBytesPerSecond;

    /// <summary>Added to every body's deadline, for the first bytes to arrive.</summary>
    public TimeSpan BodyGrace { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Bodies one sender address may have under way at once; more wait, as for a place.</summary>
    public int BodiesPerAddress { get; set; } = 4;

    /// <summary>Bodies under way at once from all senders.</summary>
    public int MaxReadingBodies { get; set; } = 64;

    /// <summary>New accounts one sender address may make at once; it gets one more each <see cref="SenderRefill"/>.</summary>
    public int NewAccountsPerAddress { get; set; } = 20;

    /// <summary>Warning lines of refused calls one address may cause at once; one more each tenth of <see cref="SenderRefill"/>.</summary>
    public int RefusalLinesPerAddress { get; set; } = 20;

    /// <summary>
    /// Refused calls one address may make at once (ten more a second with the default refill); beyond
    /// them its calls are answered 429 "busy" unread until it has some again.
    /// </summary>
    public int RefusedCallsPerAddress { get; set; } = 100;

    /// <summary>How fast an address's allowances of <see cref="NewAccountsPerAddress"/> and <see cref="RefusalLinesPerAddress"/> refill.</summary>
    public TimeSpan SenderRefill { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Commit each upload in a transaction of its own instead of together with the uploads that
    /// arrived during the previous commit. Slower under load; there to measure the difference.
    /// </summary>
    public bool CommitSavesAlone { get; set; }

    /// <summary>Clients whose version code is below this are told to upgrade.</summary>
    public int MinVersionCode { get; set; }

    /// <summary>The "report" switch of the status answer (above 0 turns the game's log reports on).</summary>
    public int ReportSwitch { get; set; } = 1;

    /// <summary>The "ads" switch of the status answer (above 0 turns rewarded advertisements on).</summary>
    public int AdsSwitch { get; set; }

    /// <summary>The clock of the status answer's server time and of the store's time stamps.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Where the server's log goes; no provider is added when unset.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; set; }

    /// <summary>
    /// Middleware that runs before the protocol's endpoints. Tests of the game's retry policy put
    /// their faults here (a 503, a delay, a broken body, a dropped connection) in front of a real server.
    /// </summary>
    public Action<IApplicationBuilder>? ConfigurePipeline { get; set; }

    /// <summary>Whether Ctrl+C and the termination signal stop the server (standalone) or are left to the host process (embedded).</summary>
    public bool HandleConsoleSignals { get; set; }

    /// <summary>
    /// When the data file is not a readable database, keep it beside as ".bad" and begin a new one
    /// instead of failing to start. Only for a server whose players hold their own progress (the
    /// embedded one: its devices sync and upload again); a standalone server refuses to start.
    /// </summary>
    public bool SetAsideUnreadableData { get; set; }

    /// <summary>
    /// Options of a server inside the game: loopback on a free port, the given data folder, and the
    /// server's log (its own lines and the framework's warnings) handed to the host's log.
    /// </summary>
    public static VeskServerOptions Embedded(string dataFolder, ILoggerProvider? hostLog = null) => new()
    {
        DataFolder = dataFolder,
        Urls = [LoopbackAnyPort],
        SetAsideUnreadableData = true,
        ConfigureLogging = logging => logging
            .SetMinimumLevel(LogLevel.Information)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddProviderWhenGiven(hostLog),
    };



    /// <summary>
    /// Options of a standalone server from settings such as "--urls", "--data", "--store", "--binding-key", "--public-url",
    /// "--min-version-code", "--max-body-bytes", "--max-concurrent-bodies", "--min-body-rate",
    /// "--bodies-per-address", "--new-accounts-per-address", "--report" and "--ads" (command line, or environment
    /// variables with the prefix "VESK_SERVER_").
    /// </summary>
    public static VeskServerOptions FromConfiguration(IConfiguration configuration)
    {
        var options = new VeskServerOptions
        {
            DataFolder = Setting(configuration, "data") ?? "vesk-server-data",
            Urls = (Setting(configuration, "urls") ?? DefaultStandaloneUrl)
                .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            PublicUrl = Setting(configuration, "public-url"),
            Store = Setting(configuration, "store"),
            BindingKey = Setting(configuration, "binding-key"),
            HandleConsoleSignals = true,
        };
        options.MinVersionCode = Number(configuration, "min-version-code", options.MinVersionCode);
        options.MaxBodyBytes = Number(configuration, "max-body-bytes", options.MaxBodyBytes);
        options.MaxConcurrentBodies = Number(configuration, "max-concurrent-bodies", options.MaxConcurrentBodies);
        options.MinBodyBytesPerSecond = Number(configuration, "min-body-rate", options.MinBodyBytesPerSecond);
        options.BodiesPerAddress = Number(configuration, "bodies-per-address", options.BodiesPerAddress);
        options.NewAccountsPerAddress = Number(configuration, "new-accounts-per-address", options.NewAccountsPerAddress);
        options.ReportSwitch = Number(configuration, "report", options.ReportSwitch);
        options.AdsSwitch = Number(configuration, "ads", options.AdsSwitch);
        return options;
    }

    /// <summary>
    /// A setting by its command-line name ("public-url"), or by the environment's form of it
    /// ("VESK_SERVER_PUBLIC_URL" gives "PUBLIC_URL"): a variable's name cannot hold a hyphen.
    /// </summary>
    private static string? Setting(IConfiguration configuration, string key) =>
        configuration[key] ?? configuration[key.Replace('-', '_')];

    private static int Number(IConfiguration configuration, string key, int fallback)
    {
        var text = Setting(configuration, key);
        if (text is null)
        {
            return fallback;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The setting {key} must be an integer, not '{text}'.");
    }
}
