using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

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
    /// it is obsolete instead of overwriting the other's progress.
    /// </summary>
    public UploadOutcome StoreSave(string userId, int index, byte[] body)
    {
        if (body.Length == 0)
        {
            throw new ArgumentException("An empty save is never stored.", nameof(body));
        }

        var hash = SHA256.HashData(body);
        lock (_writeGate)
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            using (var select = Command(connection, "SELECT save_index, body_hash FROM saves WHERE user_id = $id;", transaction))
            {
                select.Parameters.AddWithValue("$id", userId);
                using var reader = select.ExecuteReader();
                if (reader.Read())
                {
                    var storedIndex = reader.GetInt32(0);
                    var storedHash = (byte[])reader.GetValue(1);
                    if (index == storedIndex && storedHash.AsSpan().SequenceEqual(hash))
                    {
                        return UploadOutcome.Repeated;
                    }

                    if (index <= storedIndex)
                    {
                        return UploadOutcome.Obsolete;
                    }
                }
            }

            UpsertSave(connection, transaction, userId, index, body, hash);
            transaction.Commit();
            return UploadOutcome.Stored;
        }
    }

    private void UpsertSave(SqliteConnection connection, SqliteTransaction transaction, string userId, int index, byte[] body, byte[] hash)
    {
        using var upsert = Command(connection, """
            INSERT INTO saves (user_id, save_index, body, body_hash, updated)
            VALUES ($id, $index, $body, $hash, $updated)
            ON CONFLICT(user_id) DO UPDATE SET
                save_index = excluded.save_index, body = excluded.body,
                body_hash = excluded.body_hash, updated = excluded.updated;
            """, transaction);
        upsert.Parameters.AddWithValue("$id", userId);
        upsert.Parameters.AddWithValue("$index", index);
        upsert.Parameters.AddWithValue("$body", body);
        upsert.Parameters.AddWithValue("$hash", hash);
        upsert.Parameters.AddWithValue("$updated", Now);
        upsert.ExecuteNonQuery();
    }
}
