using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Vesk.Server.Hosting;

namespace Vesk.Server.Store;

public sealed partial class ServerStore
{
    public StoredSave? GetSave(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT save_index, body FROM saves WHERE user_id = $id;");
        select.Parameters.AddWithValue("$id", userId);
        using var reader = select.ExecuteReader();
        return reader.Read() ? new StoredSave(reader.GetInt32(0), (byte[])reader.GetValue(1)) : null;
    }

    /// <summary>The index of the server's copy, or null when the player never uploaded one.</summary>
    public int? GetSaveIndex(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT save_index FROM saves WHERE user_id = $id;");
        select.Parameters.AddWithValue("$id", userId);
        var value = select.ExecuteScalar();
        return value is null ? null : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes an upload when its index is later than the server's copy. The same index again is taken
    /// only as the very same bytes, so a device that raced another one onto the same index is told
    /// it is obsolete instead of overwriting the other's progress. Uploads are decided in the order
    /// they are queued, as if each had been stored alone.
    /// </summary>
    /// <returns>
    /// Once the upload is queued (which waits while the queue is full), the task of its outcome, which
    /// completes only when the upload's transaction has committed.
    /// </returns>
    public async ValueTask<Task<UploadOutcome>> QueueSave(string userId, int index, byte[] body)
    {
        if (body.Length == 0)
        {
            throw new ArgumentException("An empty save is never stored.", nameof(body));
        }

        var save = new PendingSave(userId, index, body, SHA256.HashData(body));
        if (_saveWriter is null)
        {
            // Committed already; a failure travels in the answer's task, as the writer's do.
            try
            {
                return Task.FromResult(StoreAlone(save));
            }
            catch (Exception e) when (e is SqliteException or IOException)
            {
                return Task.FromException<UploadOutcome>(e);
            }
        }

        return await _saveWriter.Enqueue(save).ConfigureAwait(false);
    }

    /// <summary><see cref="QueueSave"/> and its commit, for callers with no await at hand.</summary>
    public UploadOutcome StoreSave(string userId, int index, byte[] body)
    {
        if (body.Length == 0)
        {
            throw new ArgumentException("An empty save is never stored.", nameof(body));
        }

        return Blocking.Run(async () => await await QueueSave(userId, index, body).ConfigureAwait(false), "Storing a save");
    }

    private UploadOutcome StoreAlone(PendingSave save)
    {
        lock (_writeGate)
        {
            using var connection = OpenForWriting();
            using var statements = new SaveStatements(connection);
            using var transaction = connection.BeginTransaction();
            statements.Begin(transaction);
            var outcome = ApplySave(statements, save);
            transaction.Commit();
            return outcome;
        }
    }

    /// <summary>One upload's check and write inside a transaction that already holds the write lock.</summary>
    private UploadOutcome ApplySave(SaveStatements statements, PendingSave save)
    {
        if (statements.Find(save.UserId) is var (storedIndex, storedHash))
        {
            if (save.Index == storedIndex && storedHash.AsSpan().SequenceEqual(save.Hash))
            {
                return UploadOutcome.Repeated;
            }

            if (save.Index <= storedIndex)
            {
                return UploadOutcome.Obsolete;
            }
        }

        statements.Upsert(save, Now);
        return UploadOutcome.Stored;
    }

    private void UpsertSave(SqliteConnection connection, SqliteTransaction transaction, string userId, int index, byte[] body, byte[] hash)
    {
        using var upsert = Command(connection, SaveStatements.UpsertSql, transaction);
        upsert.Parameters.AddWithValue("$id", userId);
        upsert.Parameters.AddWithValue("$index", index);
        upsert.Parameters.AddWithValue("$body", body);
        upsert.Parameters.AddWithValue("$hash", hash);
        upsert.Parameters.AddWithValue("$updated", Now);
        upsert.ExecuteNonQuery();
    }
}
