using Microsoft.Data.Sqlite;

namespace Vesk.Server.Store.Sqlite;

/// <summary>
/// The store in one SQLite file in the data folder. Writes go through one gate so that each
/// check-then-write is atomic for this process, which is the only one using the file.
/// </summary>
public sealed partial class SqliteServerStore : ServerStore
{
    public const string FileName = "vesk-server.db";

    // 1: the first tables. 2: bindings of account ids that are not per-install retired. 3: account ids
    // kept as their keyed hash, and the key's check value in "settings".
    private const int SchemaVersion = 3;

    private readonly string _connectionString;
    private readonly string _readingConnectionString;
    private readonly Lock _writeGate = new();

    /// <param name="commitSavesAlone">
    /// Commit each upload in a transaction of its own, on the request's thread, instead of handing
    /// it to the writer: the way to measure what grouping the commits gains.
    /// </param>
    /// <param name="bindingKey">The key of the account ids' hash; when null, the one kept in the data folder.</param>
    public SqliteServerStore(string dataFolder, TimeProvider time, bool commitSavesAlone = false, BindingKey? bindingKey = null)
        : base(time, bindingKey ?? BindingKey.Resolve(null, dataFolder))
    {
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        CreateOwnerOnly(dataFolder, FilePath);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
        }.ToString();
        // Each open of a connection with foreign keys on runs the pragma again, pooled or not; a
        // read has no use for it, and the reads of every upload happen while it holds a body place.
        _readingConnectionString = new SqliteConnectionStringBuilder(_connectionString) { ForeignKeys = null }.ToString();
        CreateSchema();
        if (!commitSavesAlone)
        {
            // Not pooled: the writer holds it for the store's life, and closing it must let go of the file.
            var writerConnection = new SqliteConnection(new SqliteConnectionStringBuilder(_connectionString) { Pooling = false }.ToString());
            writerConnection.Open();
            FullSyncs(writerConnection);
            StartWriter(new Commits(writerConnection, _writeGate, () => Now));
        }
    }

    public string FilePath { get; }

    public override string Description => "SQLite file " + FilePath;

    protected override void Close()
    {
        // Pooled connections keep the file open; a stopped server must let go of its data folder.
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
        using var reading = new SqliteConnection(_readingConnectionString);
        SqliteConnection.ClearPool(reading);
    }

    /// <summary>
    /// The file holds every player's progress: on Unix the folder this store makes and the file
    /// itself are its owner's alone (SQLite gives its journal files the file's own permissions).
    /// A file that was left open to others is closed to them.
    /// </summary>
    private static void CreateOwnerOnly(string dataFolder, string filePath)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dataFolder);
            return;
        }

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!Directory.Exists(dataFolder))
        {
            Directory.CreateDirectory(dataFolder, ownerOnly | UnixFileMode.UserExecute);
        }

        if (!File.Exists(filePath))
        {
            using var created = new FileStream(filePath, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = ownerOnly,
            });
        }

        foreach (var suffix in new[] { string.Empty, "-wal", "-shm" })
        {
            if (File.Exists(filePath + suffix) && (File.GetUnixFileMode(filePath + suffix) & ~ownerOnly) != 0)
            {
                File.SetUnixFileMode(filePath + suffix, ownerOnly);
            }
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_readingConnectionString);
        connection.Open();
        return connection;
    }

    private SqliteConnection OpenForWriting()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        FullSyncs(connection);
        return connection;
    }

    /// <summary>
    /// A commit returns only once the log holding it reached the disk. In WAL mode "NORMAL" syncs the
    /// log only at checkpoints: that survives a killed process but a power cut could take back
    /// commits already answered "ok". The writer's grouping is what pays for the sync, not a weaker one.
    /// (The setting belongs to the connection, so every connection that writes sets it.)
    /// </summary>
    private static void FullSyncs(SqliteConnection connection)
    {
        using var pragma = Command(connection, "PRAGMA synchronous = FULL;");
        pragma.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private void CreateSchema()
    {
        using var connection = OpenForWriting();
        using (var wal = Command(connection, "PRAGMA journal_mode = WAL;"))
        {
            wal.ExecuteNonQuery();
        }

        using var transaction = connection.BeginTransaction();
        int current;
        using (var version = Command(connection, "PRAGMA user_version;", transaction))
        {
            current = Convert.ToInt32(version.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            if (current > SchemaVersion)
            {
                throw new InvalidOperationException(
                    $"The server data in {FilePath} is of a newer version ({current}) than this server knows ({SchemaVersion}).");
            }
        }

        using (var schema = Command(connection, _schema, transaction))
        {
            schema.ExecuteNonQuery();
        }

        if (current < 2)
        {
            RetiredBindings = RetireSharedAccounts(connection, transaction);
        }

        if (current < 3)
        {
            // What the clear ids stood in is overwritten, not only freed.
            using var secure = Command(connection, "PRAGMA secure_delete = ON;", transaction);
            secure.ExecuteNonQuery();
            HashAccounts(connection, transaction);
        }

        KeepKeyCheck(connection, transaction);

        transaction.Commit();
        if (current is > 0 and < 3)
        {
            // The log still holds the pages as they were, clear ids included, until it is written back.
            using var checkpoint = Command(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
            checkpoint.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Earlier builds bound progress to the desktop user's name, which anyone may name with its
    /// public token: those bindings would hand the progress to whoever asks, so they go.
    /// </summary>
    private static int RetireSharedAccounts(SqliteConnection connection, SqliteTransaction transaction)
    {
        var shared = new List<string>();
        using (var select = Command(connection, "SELECT bind FROM bindings;", transaction))
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                var bind = reader.GetString(0);
                if (!Protocol.AccountIds.IsPerInstall(bind))
                {
                    shared.Add(bind);
                }
            }
        }

        using var delete = Command(connection, "DELETE FROM bindings WHERE bind = $bind;", transaction);
        var parameter = delete.Parameters.Add("$bind", SqliteType.Text);
        foreach (var bind in shared)
        {
            parameter.Value = bind;
            delete.ExecuteNonQuery();
        }

        return shared.Count;
    }

    /// <summary>A batch in one transaction on the writer's own connection, under the store's write gate.</summary>
    private sealed class Commits(SqliteConnection connection, Lock writeGate, Func<double> now) : ISaveCommits
    {
        private readonly SaveStatements _statements = new(connection);

        public void Commit(IReadOnlyList<PendingSave> batch, UploadOutcome[] outcomes)
        {
            lock (writeGate)
            {
                using var transaction = connection.BeginTransaction();
                _statements.Begin(transaction);
                var time = now();
                for (var i = 0; i < batch.Count; i++)
                {
                    outcomes[i] = ApplySave(_statements, batch[i], time);
                }

                transaction.Commit();
            }
        }

        public void Dispose()
        {
            _statements.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>Account ids kept in clear by earlier versions become their keyed hash.</summary>
    private void HashAccounts(SqliteConnection connection, SqliteTransaction transaction)
    {
        var clear = new List<string>();
        using (var select = Command(connection, "SELECT bind FROM bindings;", transaction))
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                clear.Add(reader.GetString(0));
            }
        }

        using var update = Command(connection, "UPDATE bindings SET bind = $hash WHERE bind = $bind;", transaction);
        var hash = update.Parameters.Add("$hash", SqliteType.Text);
        var bind = update.Parameters.Add("$bind", SqliteType.Text);
        foreach (var account in clear)
        {
            (hash.Value, bind.Value) = (BindingKey.Hash(account), account);
            update.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Bindings made under another key can never be found again (its file was lost, or another key
    /// set): they are retired, and the progress stays with its users. The new key's check is kept.
    /// </summary>
    private void KeepKeyCheck(SqliteConnection connection, SqliteTransaction transaction)
    {
        string? kept;
        using (var select = Command(connection, "SELECT value FROM settings WHERE name = 'binding_key_check';", transaction))
        {
            kept = select.ExecuteScalar() as string;
        }

        if (kept == BindingKey.Check)
        {
            return;
        }

        if (kept is not null)
        {
            using var forget = Command(connection, "DELETE FROM bindings;", transaction);
            RetiredBindings += forget.ExecuteNonQuery();
            KeyChanged = true;
        }

        using var keep = Command(connection, "INSERT OR REPLACE INTO settings (name, value) VALUES ('binding_key_check', $check);", transaction);
        keep.Parameters.AddWithValue("$check", BindingKey.Check);
        keep.ExecuteNonQuery();
    }

    private static readonly string _schema = $"""
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY NOT NULL,
            auth_hash BLOB NOT NULL,
            created REAL NOT NULL
        );
        CREATE TABLE IF NOT EXISTS saves (
            user_id TEXT PRIMARY KEY NOT NULL REFERENCES users(id),
            save_index INTEGER NOT NULL,
            body BLOB NOT NULL,
            body_hash BLOB NOT NULL,
            updated REAL NOT NULL
        );
        CREATE TABLE IF NOT EXISTS bindings (
            bind TEXT PRIMARY KEY NOT NULL,
            user_id TEXT NOT NULL UNIQUE REFERENCES users(id),
            created REAL NOT NULL
        );
        CREATE TABLE IF NOT EXISTS settings (
            name TEXT PRIMARY KEY NOT NULL,
            value TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS grants (
            user_id TEXT NOT NULL REFERENCES users(id),
            grant_key TEXT NOT NULL,
            created REAL NOT NULL,
            data BLOB NOT NULL,
            PRIMARY KEY (user_id, grant_key)
        );
        PRAGMA user_version = {SchemaVersion};
        """;
}
