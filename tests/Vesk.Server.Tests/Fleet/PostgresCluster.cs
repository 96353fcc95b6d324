using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Vesk.Server.Tests.Fleet;

/// <summary>
/// A throwaway PostgreSQL cluster: made with initdb in a temporary folder, started on a free
/// loopback port, stopped and deleted when the process ends. When VESK_TEST_POSTGRES names a
/// running one (the test command starts one for the whole run), that one is used instead. Where
/// PostgreSQL cannot be started, every use fails with the reason: nothing is skipped.
/// </summary>
public sealed class PostgresCluster : IDisposable
{
    public const string EnvironmentVariable = "VESK_TEST_POSTGRES";

    /// <summary>The folder the clusters' folders are made in; the test command gives each run its own.</summary>
    public const string RootVariable = "VESK_TEST_POSTGRES_ROOT";

    private static readonly Lazy<PostgresCluster> _shared = new(() => Start(durable: false));

    private readonly string? _folder;
    private readonly string? _binaries;
    private readonly string _connectionString;
    private bool _stopped;

    private PostgresCluster(string connectionString, string? folder, string? binaries)
    {
        _connectionString = connectionString;
        _folder = folder;
        _binaries = binaries;
    }

    /// <summary>The cluster of this test run, started on first use.</summary>
    public static PostgresCluster Shared => _shared.Value;

    /// <summary>
    /// A new schema of its own, as the store setting that puts a server in it: every store opened
    /// with the same setting sees the same data, as the processes of one fleet do.
    /// </summary>
    public string NewStore()
    {
        var schema = "vesk_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(_connectionString))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE SCHEMA {schema};", connection);
            create.ExecuteNonQuery();
        }

        return new NpgsqlConnectionStringBuilder(_connectionString) { SearchPath = schema }.ToString();
    }

    /// <summary>
    /// Starts a cluster of its own. A durable one syncs its log to the disk as a real database does
    /// (for benchmarks); the tests' cluster does not, since they kill server processes, never it.
    /// </summary>
    public static PostgresCluster Start(bool durable)
    {
        if (Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } given && !durable)
        {
            return new PostgresCluster(given, null, null);
        }

        var binaries = FindBinaries() ?? throw new InvalidOperationException(
            "PostgreSQL cannot be started: no initdb under /usr/lib/postgresql/*/bin (install it: apt-get install postgresql, as tools/setup.sh does)");
        ForgetStoppedClusters();
        var folder = Path.Combine(Root, "vesk-postgres-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var port = FreePort();
        try
        {
            if (Environment.UserName == "root")
            {
                // initdb and postgres refuse to run as root: the cluster belongs to the postgres user.
                Run("chown", null, "postgres:postgres", folder);
            }

            Run(Path.Combine(binaries, "initdb"), true, "-D", Path.Combine(folder, "data"), "-U", "vesk", "--auth=trust", "-E", "UTF8", "--no-sync", "--no-instructions");
            var settings = $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c max_connections=400 -c shared_buffers=128MB"
                + (durable ? "" : " -c fsync=off -c synchronous_commit=off -c full_page_writes=off");
            Run(Path.Combine(binaries, "pg_ctl"), true, "-D", Path.Combine(folder, "data"), "-l", Path.Combine(folder, "log"), "-o", settings, "-w", "-t", "60", "start");
        }
        catch (Exception e)
        {
            TryDelete(folder);
            throw new InvalidOperationException("PostgreSQL cannot be started: " + e.Message, e);
        }

        var cluster = new PostgresCluster(
            new NpgsqlConnectionStringBuilder { Host = "127.0.0.1", Port = port, Username = "vesk", Database = "postgres", MaxPoolSize = 200 }.ToString(),
            folder,
            binaries);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.Dispose();
        return cluster;
    }

    public void Dispose()
    {
        if (_folder is null || _stopped)
        {
            return;
        }

        _stopped = true;
        NpgsqlConnection.ClearAllPools();
        try
        {
            Run(Path.Combine(_binaries!, "pg_ctl"), true, "-D", Path.Combine(_folder, "data"), "-m", "immediate", "-w", "stop");
        }
        catch (InvalidOperationException)
        {
            // Already stopped.
        }

        TryDelete(_folder);
    }

    /// <summary>Folders of earlier clusters whose process was ended before it could delete them.</summary>
    private static void ForgetStoppedClusters()
    {
        foreach (var folder in Directory.GetDirectories(Root, "vesk-postgres-*"))
        {
            if (!File.Exists(Path.Combine(folder, "data", "postmaster.pid")))
            {
                TryDelete(folder);
            }
        }
    }

    /// <summary>
    /// Where the clusters' folders go. Run as root, the cluster belongs to the postgres user, who must
    /// reach its folder: it goes in that user's home, since a temporary folder may be closed to others
    /// (on a shared machine /tmp was seen made 0700 for a while).
    /// </summary>
    private static string Root
    {
        get
        {
            if (Environment.GetEnvironmentVariable(RootVariable) is { Length: > 0 } root)
            {
                return Directory.CreateDirectory(root).FullName;
            }

            if (Environment.UserName != "root")
            {
                return Path.GetTempPath();
            }

            var home = Path.Combine("/var/lib/postgresql", "vesk-test-clusters");
            Directory.CreateDirectory(home);
            Run("chown", null, "postgres:postgres", home);
            return home;
        }
    }

    private static string? FindBinaries()
    {
        if (Environment.GetEnvironmentVariable("VESK_POSTGRES_BIN") is { Length: > 0 } given)
        {
            return given;
        }

        const string root = "/usr/lib/postgresql";
        return Directory.Exists(root)
            ? Directory.GetDirectories(root)
                .Select(version => Path.Combine(version, "bin"))
                .Where(bin => File.Exists(Path.Combine(bin, "initdb")))
                .OrderByDescending(bin => int.TryParse(Path.GetFileName(Path.GetDirectoryName(bin)), out var v) ? v : 0)
                .FirstOrDefault()
            : null;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <param name="asPostgres">Runs as the postgres user when this process is root; null runs it as it is.</param>
    private static void Run(string program, bool? asPostgres, params string[] arguments)
    {
        var asOther = asPostgres == true && Environment.UserName == "root";
        var start = new ProcessStartInfo(asOther ? "runuser" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asOther)
        {
            foreach (var argument in new[] { "-u", "postgres", "--", program })
            {
                start.ArgumentList.Add(argument);
            }
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.Start();
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{Path.GetFileName(program)} did not finish in 90 s");
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            lock (errors)
            {
                throw new InvalidOperationException($"{Path.GetFileName(program)} exited {process.ExitCode}: {errors.ToString().Trim()} {output.Trim()}");
            }
        }
    }

    private static void TryDelete(string folder)
    {
        // The stopped server may still be removing its last files: a second try finds them gone.
        for (var attempt = 0; attempt < 20 && Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                using var pause = new ManualResetEventSlim();
                pause.Wait(TimeSpan.FromMilliseconds(50));
            }
        }
    }
}
