using Microsoft.Data.Sqlite;

namespace Vesk.Server.Store.Sqlite;

/// <summary>
/// The two statements of an upload, prepared once on a connection and run again with new values:
/// the writer runs them for every save it commits, so they are not parsed anew each time.
/// </summary>
internal sealed class SaveStatements : IDisposable
{
    public const string UpsertSql = """
        INSERT INTO saves (user_id, save_index, body, body_hash, updated)
        VALUES ($id, $index, $body, $hash, $updated)
        ON CONFLICT(user_id) DO UPDATE SET
            save_index = excluded.save_index, body = excluded.body,
            body_hash = excluded.body_hash, updated = excluded.updated;
        """;

    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;

    public SaveStatements(SqliteConnection connection)
    {
        _select = connection.CreateCommand();
        _select.CommandText = "SELECT save_index, body_hash FROM saves WHERE user_id = $id;";
        _select.Parameters.Add("$id", SqliteType.Text);
        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _upsert.Parameters.Add("$id", SqliteType.Text);
        _upsert.Parameters.Add("$index", SqliteType.Integer);
        _upsert.Parameters.Add("$body", SqliteType.Blob);
        _upsert.Parameters.Add("$hash", SqliteType.Blob);
        _upsert.Parameters.Add("$updated", SqliteType.Real);
    }

    /// <summary>The transaction the next statements run in; both must name the connection's current one.</summary>
    public void Begin(SqliteTransaction transaction)
    {
        _select.Transaction = transaction;
        _upsert.Transaction = transaction;
    }

    /// <summary>The index and body hash of the user's copy, or null when there is none.</summary>
    public (int Index, byte[] Hash)? Find(string userId)
    {
        _select.Parameters[0].Value = userId;
        using var reader = _select.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), (byte[])reader.GetValue(1)) : null;
    }

    public void Upsert(PendingSave save, double updated)
    {
        var parameters = _upsert.Parameters;
        parameters[0].Value = save.UserId;
        parameters[1].Value = save.Index;
        parameters[2].Value = save.Body;
        parameters[3].Value = save.Hash;
        parameters[4].Value = updated;
        _upsert.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
    }
}
