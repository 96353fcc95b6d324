/*
 * Registers users and answers lookups about them. AdoptUser is the one write and takes the write
 * gate; the public lookups each open a reading connection of their own, while UserHasSave runs
 * inside a caller's transaction.
 */
using Microsoft.Data.Sqlite;
using Vesk.Server.Protocol;

namespace Vesk.Server.Store.Sqlite;

public sealed partial class SqliteServerStore
{
    public override bool AdoptUser(string userId, string auth)
    {
        lock (_writeGate)
        {
            using var connection = OpenForWriting();
            // The insert is also the check: a known id conflicts, changes no row and gives false,
            // so its stored hash stays. Only the hash of the authentication string is kept.
            using var insert = Command(connection,
                "INSERT INTO users (id, auth_hash, created) VALUES ($id, $hash, $created) ON CONFLICT(id) DO NOTHING;");
            insert.Parameters.AddWithValue("$id", userId);
            insert.Parameters.AddWithValue("$hash", AuthStrings.Hash(auth));
            insert.Parameters.AddWithValue("$created", Now);
            return insert.ExecuteNonQuery() == 1;
        }
    }

    public override bool IsReachable()
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT 1;");
        return select.ExecuteScalar() is not null;
    }

    /// <summary>
    /// Takes no gate itself; AddGrant calls it while already holding the write gate.
    /// </summary>
    public override bool HasUser(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT 1 FROM users WHERE id = $id;");
        select.Parameters.AddWithValue("$id", userId);
        return select.ExecuteScalar() is not null;
    }

    public override byte[]? AuthHash(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT auth_hash FROM users WHERE id = $id;");
        select.Parameters.AddWithValue("$id", userId);
        // No row gives null, which CheckAuth in the base class reports as an unknown user.
        return select.ExecuteScalar() as byte[];
    }

    /// <summary>
    /// Uses the caller's connection and transaction so that SyncAccount decides on the same state
    /// it then changes.
    /// </summary>
    private static bool UserHasSave(SqliteConnection connection, SqliteTransaction transaction, string userId)
    {
        using var select = Command(connection, "SELECT 1 FROM saves WHERE user_id = $id;", transaction);
        select.Parameters.AddWithValue("$id", userId);
        return select.ExecuteScalar() is not null;
    }
}
