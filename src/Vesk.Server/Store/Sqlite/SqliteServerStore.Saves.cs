/*
 * Reads saves and decides whether an upload replaces the stored copy. ApplySave holds that
 * decision and is shared by StoreAlone, which commits one upload by itself, and by the writer's
 * batch commit, so both answer alike. UpsertSave writes without deciding, for the account
 * takeover.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Vesk.Server.Store.Sqlite;

public sealed partial class SqliteServerStore
{
    public override StoredSave? GetSave(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT save_index, body FROM saves WHERE user_id = $id;");
        select.Parameters.AddWithValue("$id", userId);
        using var reader = select.ExecuteReader();
        return reader.Read() ? new StoredSave(reader.GetInt32(0), (byte[])reader.GetValue(1)) : null;
    }

    public override int? GetSaveIndex(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT save_index FROM saves WHERE user_id = $id;");
        select.Parameters.AddWithValue("$id", userId);
        var value = select.ExecuteScalar();
        // SQLite integers arrive as long, so the value is converted; one outside the int range
        // would throw.
        return value is null ? null : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    private protected override UploadOutcome StoreAlone(PendingSave save)
    {
        lock (_writeGate)
        {
            using var connection = OpenForWriting();
            using var statements = new SaveStatements(connection);
            using var transaction = connection.BeginTransaction();
            // The prepared statements must be given this transaction before ApplySave runs them.
            statements.Begin(transaction);
            var outcome = ApplySave(statements, save, Now);
            transaction.Commit();
            return outcome;
        }
    }

    /// <summary>One upload's check and write inside a transaction that already holds the write lock.</summary>
    internal static UploadOutcome ApplySave(SaveStatements statements, PendingSave save, double now)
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

        statements.Upsert(save, now);
        return UploadOutcome.Stored;
    }

    /// <summary>
    /// Runs in the caller's transaction and leaves the commit to it, so the save and the moved
    /// binding appear together or not at all.
    /// </summary>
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
