using System.Data;
using Npgsql;
using NpgsqlTypes;

namespace Vesk.Server.Store.Postgres;

/// <summary>
/// The store in a PostgreSQL database that several server processes share. What one process's lock
/// made atomic in SQLite the database makes atomic across processes: an upload is one upsert that
/// takes the save only over an earlier index (the row is locked, so two processes never both take
/// the same index), and the check-then-write of bindings runs in serialisable transactions. A
/// transaction the database turns down for a conflict with another process's (a serialisation
/// failure or a deadlock) is run again from the start.
/// </summary>
public sealed partial class PostgresServerStore : ServerStore
{
    // 1: users, saves, bindings (account ids as their keyed hash), grants and settings, as in the
    // SQLite file's third version.
    public const int SchemaVersion = 1;

    private const int Attempts = 8;

    // Held while the schema is made, so processes starting together make it once.
    private const long SchemaLock = 0x5645534B;

    private readonly NpgsqlDataSource _source;

    /// <param name="bindingKey">The key of the account ids' hash: the same for every process on the database.</param>
    public PostgresServerStore(string store, TimeProvider time, BindingKey bindingKey, bool commitSavesAlone = false)
        : base(time, bindingKey)
    {
        var builder = PostgresSettings.Parse(store);
        Description = PostgresSettings.Describe(builder);
        _source = NpgsqlDataSource.Create(builder);
        try
        {
            CreateSchema();
        }
        catch
        {
            _source.Dispose();
            throw;
        }

        if (!commitSavesAlone)
        {
            StartWriter(new Commits(this));
        }
    }

    public override string Description { get; }

    protected override void Close() => _source.Dispose();

    private NpgsqlConnection Open() => _source.OpenConnection();

    private static NpgsqlCommand Command(NpgsqlConnection connection, string sql, NpgsqlTransaction? transaction = null) =>
        new(sql, connection, transaction);

    /// <summary>
    /// Runs the work in a transaction of its own and commits it, again from the start when the
    /// database refused it for a conflict with a concurrent one. The work returns what the
    /// transaction decided and whether to commit (false rolls back, as when nothing was to change).
    /// </summary>
    private T InTransaction<T>(IsolationLevel isolation, Func<NpgsqlConnection, NpgsqlTransaction, (T Result, bool Commit)> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction(isolation);
            try
            {
                var (result, commit) = work(connection, transaction);
                if (commit)
                {
                    transaction.Commit();
                }
                else
                {
                    transaction.Rollback();
                }

                return result;
            }
            catch (PostgresException e) when (IsConflict(e) && attempt < Attempts)
            {
                // Rolled back as the transaction is disposed. The transaction it met has committed or
                // holds what it needs by now, so the next attempt sees it.
            }
        }
    }

    /// <summary>
    /// Serialisation failure, deadlock, and a unique key taken by a concurrent transaction between
    /// this one's check and its insert: each would go through were the transactions run one by one.
    /// </summary>
    private static bool IsConflict(PostgresException e) =>
        e.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.UniqueViolation;

    private void CreateSchema()
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using (var command = Command(connection, "SELECT pg_advisory_xact_lock(@key);", transaction))
        {
            command.Parameters.AddWithValue("key", SchemaLock);
            command.ExecuteNonQuery();
        }

        using (var command = Command(connection, "CREATE TABLE IF NOT EXISTS vesk_schema (version integer NOT NULL);", transaction))
        {
            command.ExecuteNonQuery();
        }

        int current;
        using (var command = Command(connection, "SELECT coalesce(max(version), 0) FROM vesk_schema;", transaction))
        {
            current = Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }

        if (current > SchemaVersion)
        {
            throw new InvalidOperationException(
                $"The server data in {Description} is of a newer version ({current}) than this server knows ({SchemaVersion}).");
        }

        using (var command = Command(connection, Schema, transaction))
        {
            command.ExecuteNonQuery();
        }

        using (var command = Command(connection, "SELECT value FROM settings WHERE name = 'binding_key_check';", transaction))
        {
            switch (command.ExecuteScalar())
            {
                case null:
                    using (var keep = Command(connection, "INSERT INTO settings (name, value) VALUES ('binding_key_check', @check);", transaction))
                    {
                        keep.Parameters.AddWithValue("check", BindingKey.Check);
                        keep.ExecuteNonQuery();
                    }

                    break;
                case string kept when kept != BindingKey.Check:
                    // A process with a key of its own would find none of the fleet's bindings and make its own.
                    throw new InvalidOperationException(
                        $"The binding key of this server is not the one the bindings in {Description} were made with: give every server on the database the same binding-key.");
            }
        }

        using (var command = Command(connection, "DELETE FROM vesk_schema; INSERT INTO vesk_schema (version) VALUES (@version);", transaction))
        {
            command.Parameters.AddWithValue("version", SchemaVersion);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS users (
            id text PRIMARY KEY,
            auth_hash bytea NOT NULL,
            created double precision NOT NULL
        );
        CREATE TABLE IF NOT EXISTS saves (
            user_id text PRIMARY KEY REFERENCES users(id),
            save_index integer NOT NULL,
            body bytea NOT NULL,
            body_hash bytea NOT NULL,
            updated double precision NOT NULL
        );
        CREATE TABLE IF NOT EXISTS bindings (
            bind text PRIMARY KEY,
            user_id text NOT NULL UNIQUE REFERENCES users(id),
            created double precision NOT NULL
        );
        CREATE TABLE IF NOT EXISTS settings (
            name text PRIMARY KEY,
            value text NOT NULL
        );
        CREATE TABLE IF NOT EXISTS grants (
            user_id text NOT NULL REFERENCES users(id),
            grant_key text NOT NULL,
            created double precision NOT NULL,
            data bytea NOT NULL,
            given bigserial NOT NULL,
            PRIMARY KEY (user_id, grant_key)
        );
        """;

    /// <summary>
    /// The writer's batch in one transaction. Uploads of different users do not depend on each other,
    /// so they are written in the order of their user ids (those of one user keep their queue order):
    /// two processes' batches then lock the rows they share in the same order and never deadlock.
    /// </summary>
    private sealed class Commits(PostgresServerStore store) : ISaveCommits
    {
        public void Commit(IReadOnlyList<PendingSave> batch, UploadOutcome[] outcomes)
        {
            var order = Enumerable.Range(0, batch.Count).OrderBy(i => batch[i].UserId, StringComparer.Ordinal).ToArray();
            store.InTransaction(IsolationLevel.ReadCommitted, (connection, transaction) =>
            {
                // One round trip for the whole batch: each upload's upsert, then the copy as it
                // stands right after it, in order, inside the one transaction.
                using var commands = new NpgsqlBatch(connection, transaction);
                var time = store.Now;
                foreach (var i in order)
                {
                    commands.BatchCommands.Add(TakeLater(batch[i], time));
                    commands.BatchCommands.Add(CopyOf(batch[i]));
                }

                using var reader = commands.ExecuteReader();
                foreach (var i in order)
                {
                    var taken = reader.Read();
                    reader.NextResult();
                    reader.Read();
                    outcomes[i] = Outcome(taken, reader.GetInt32(0), (byte[])reader.GetValue(1), batch[i]);
                    reader.NextResult();
                }

                return (true, true);
            });
        }

        public void Dispose()
        {
        }
    }

    private const string TakeLaterSql = """
        INSERT INTO saves (user_id, save_index, body, body_hash, updated) VALUES (@id, @index, @body, @hash, @updated)
        ON CONFLICT (user_id) DO UPDATE SET
            save_index = excluded.save_index, body = excluded.body, body_hash = excluded.body_hash, updated = excluded.updated
        WHERE saves.save_index < excluded.save_index
        RETURNING 1;
        """;

    private static NpgsqlBatchCommand TakeLater(PendingSave save, double now)
    {
        var command = new NpgsqlBatchCommand(TakeLaterSql);
        command.Parameters.AddWithValue("id", save.UserId);
        command.Parameters.AddWithValue("index", save.Index);
        command.Parameters.AddWithValue("body", NpgsqlDbType.Bytea, save.Body);
        command.Parameters.AddWithValue("hash", NpgsqlDbType.Bytea, save.Hash);
        command.Parameters.AddWithValue("updated", now);
        return command;
    }

    private static NpgsqlBatchCommand CopyOf(PendingSave save)
    {
        var command = new NpgsqlBatchCommand("SELECT save_index, body_hash FROM saves WHERE user_id = @id;");
        command.Parameters.AddWithValue("id", save.UserId);
        return command;
    }

    /// <summary>
    /// Taken when the upsert took it (no copy, or a later index than the copy's); otherwise the copy,
    /// whose row the upsert locked, tells a retry of the very same save from an obsolete one.
    /// </summary>
    private static UploadOutcome Outcome(bool taken, int copyIndex, byte[] copyHash, PendingSave save) =>
        taken ? UploadOutcome.Stored
        : copyIndex == save.Index && copyHash.AsSpan().SequenceEqual(save.Hash) ? UploadOutcome.Repeated
        : UploadOutcome.Obsolete;

    private static UploadOutcome ApplySave(NpgsqlConnection connection, NpgsqlTransaction transaction, PendingSave save, double now)
    {
        using var commands = new NpgsqlBatch(connection, transaction);
        commands.BatchCommands.Add(TakeLater(save, now));
        commands.BatchCommands.Add(CopyOf(save));
        using var reader = commands.ExecuteReader();
        var taken = reader.Read();
        reader.NextResult();
        reader.Read();
        return Outcome(taken, reader.GetInt32(0), (byte[])reader.GetValue(1), save);
    }

    private protected override UploadOutcome StoreAlone(PendingSave save) =>
        InTransaction(IsolationLevel.ReadCommitted, (connection, transaction) => (ApplySave(connection, transaction, save, Now), true));
}
