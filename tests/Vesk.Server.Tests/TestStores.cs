using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Npgsql;
using Vesk.Server.Store;
using Vesk.Server.Store.Postgres;
using Vesk.Server.Store.Sqlite;
using Vesk.Server.Tests.Fleet;

namespace Vesk.Server.Tests;

/// <summary>
/// The store the protocol and store tests run against: SQLite, or PostgreSQL when VESK_TEST_STORE
/// is "postgres" (the test command runs them once each way). A test's data folder stands for its
/// data in either: a second server or store on the same folder finds the same users and saves.
/// </summary>
public static class TestStores
{
    public const string EnvironmentVariable = "VESK_TEST_STORE";

    private static readonly ConcurrentDictionary<string, string> _postgresOfFolder = new();

    public static bool IsPostgres =>
        string.Equals(Environment.GetEnvironmentVariable(EnvironmentVariable), "postgres", StringComparison.OrdinalIgnoreCase);

    /// <summary>The server's store setting for this data folder: null (SQLite in the folder) or the folder's own PostgreSQL schema.</summary>
    public static string? SettingFor(string dataFolder) =>
        IsPostgres ? _postgresOfFolder.GetOrAdd(Path.GetFullPath(dataFolder), _ => PostgresCluster.Shared.NewStore()) : null;

    public static ServerStore Open(string dataFolder, TimeProvider time, bool commitSavesAlone = false) =>
        SettingFor(dataFolder) is { } postgres
            ? new PostgresServerStore(postgres, time, BindingKey.Resolve(null, dataFolder), commitSavesAlone)
            : new SqliteServerStore(dataFolder, time, commitSavesAlone);

    /// <summary>
    /// Another connection that holds the saves' write lock until released, so the store's commits
    /// wait meanwhile: SQLite's file lock, or PostgreSQL's lock on the saves table.
    /// </summary>
    public static IDisposable BlockSaves(ServerStore store, string dataFolder) => store switch
    {
        SqliteServerStore sqlite => new SqliteBlock(sqlite.FilePath),
        PostgresServerStore => new PostgresBlock(SettingFor(dataFolder)!),
        _ => throw new ArgumentException("Unknown store", nameof(store)),
    };

    /// <summary>
    /// Everything the store keeps as text one could read: the SQLite files of the data folder (its log
    /// too) as Latin-1, or the PostgreSQL schema's user ids, bindings and settings.
    /// </summary>
    public static string RawData(string dataFolder)
    {
        if (SettingFor(dataFolder) is not { } postgres)
        {
            return string.Join("\n", Directory.GetFiles(dataFolder, "vesk-server.db*").Select(f => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(f))));
        }

        using var connection = new NpgsqlConnection(postgres);
        connection.Open();
        using var select = new NpgsqlCommand(
            "SELECT string_agg(t, E'\\n') FROM (SELECT bind || ' ' || user_id AS t FROM bindings UNION ALL SELECT name || ' ' || value FROM settings UNION ALL SELECT id FROM users) AS rows;",
            connection);
        return select.ExecuteScalar() as string ?? "";
    }

    private sealed class SqliteBlock : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly SqliteTransaction _transaction;

        public SqliteBlock(string file)
        {
            _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            _connection.Open();
            _transaction = _connection.BeginTransaction(deferred: false);
        }

        public void Dispose()
        {
            _transaction.Rollback();
            _transaction.Dispose();
            _connection.Dispose();
        }
    }

    private sealed class PostgresBlock : IDisposable
    {
        private readonly NpgsqlConnection _connection;
        private readonly NpgsqlTransaction _transaction;

        public PostgresBlock(string setting)
        {
            _connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(setting) { Pooling = false }.ToString());
            _connection.Open();
            _transaction = _connection.BeginTransaction();
            using var command = new NpgsqlCommand("LOCK TABLE saves IN EXCLUSIVE MODE;", _connection, _transaction);
            command.ExecuteNonQuery();
        }

        public void Dispose()
        {
            _transaction.Rollback();
            _transaction.Dispose();
            _connection.Dispose();
        }
    }
}
