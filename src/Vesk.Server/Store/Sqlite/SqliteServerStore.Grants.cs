/*
 * Stores grants per user and reads them back in insertion order. Adding runs under the write gate
 * and relies on the table's key of user and grant key to turn a repeat into a no-op, while reading
 * takes no gate.
 */
namespace Vesk.Server.Store.Sqlite;

public sealed partial class SqliteServerStore
{
    public override bool AddGrant(string userId, string grantKey, double created, byte[] data)
    {
        lock (_writeGate)
        {
            // Checked first so that an unknown user gives an ArgumentException rather than a
            // foreign key error from the insert.
            if (!HasUser(userId))
            {
                throw new ArgumentException($"No user {userId} on this server.", nameof(userId));
            }

            using var connection = OpenForWriting();
            using var insert = Command(connection, """
                INSERT INTO grants (user_id, grant_key, created, data) VALUES ($id, $key, $created, $data)
                ON CONFLICT(user_id, grant_key) DO NOTHING;
                """);
            insert.Parameters.AddWithValue("$id", userId);
            insert.Parameters.AddWithValue("$key", grantKey);
            insert.Parameters.AddWithValue("$created", created);
            insert.Parameters.AddWithValue("$data", data);
            // A key the user already has inserts no row, so the count is 0 and the result false.
            return insert.ExecuteNonQuery() == 1;
        }
    }

    public override IReadOnlyList<StoredGrant> GetGrants(string userId)
    {
        using var connection = Open();
        // Ordered by rowid because `created` comes from the caller and need not follow insertion
        // order.
        using var select = Command(connection,
            "SELECT grant_key, created, data FROM grants WHERE user_id = $id ORDER BY rowid;");
        select.Parameters.AddWithValue("$id", userId);
        using var reader = select.ExecuteReader();
        var grants = new List<StoredGrant>();
        while (reader.Read())
        {
            grants.Add(new StoredGrant(reader.GetString(0), reader.GetDouble(1), (byte[])reader.GetValue(2)));
        }

        return grants;
    }
}
