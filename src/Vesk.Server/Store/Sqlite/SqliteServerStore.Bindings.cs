/*
 * Keeps the one-to-one link between a user and a game-service account in the bindings table. The
 * `bind` values here are already keyed hashes, because the public methods of the base class hash
 * the account id before calling in. Each write method holds the write gate, and the two that check
 * first also run their checks and writes in one transaction, so a refusal simply returns and
 * disposal rolls back. Lookups of an account's user share BoundUser.
 */
namespace Vesk.Server.Store.Sqlite;

public sealed partial class SqliteServerStore
{
    protected override BindingOutcome SyncAccount(string userId, string bind)
    {
        lock (_writeGate)
        {
            using var connection = OpenForWriting();
            using var transaction = connection.BeginTransaction();
            string? own;
            using (var select = Command(connection, "SELECT bind FROM bindings WHERE user_id = $id;", transaction))
            {
                select.Parameters.AddWithValue("$id", userId);
                own = select.ExecuteScalar() as string;
            }

            // A user keeps its first binding: the same account again is Bound without a write,
            // another account is Conflicted.
            if (own is not null)
            {
                return string.Equals(own, bind, StringComparison.Ordinal) ? BindingOutcome.Bound : BindingOutcome.Conflicted;
            }

            var other = BoundUser(connection, transaction, bind);
            if (other is not null)
            {
                // The account's other user has progress, so nothing moves here; Discovered leaves
                // the binding as it was.
                if (UserHasSave(connection, transaction, other))
                {
                    return BindingOutcome.Discovered;
                }

                // `bind` is the primary key, so the old row must go before the insert below can
                // succeed.
                using var drop = Command(connection, "DELETE FROM bindings WHERE bind = $bind;", transaction);
                drop.Parameters.AddWithValue("$bind", bind);
                drop.ExecuteNonQuery();
            }

            using (var insert = Command(connection,
                "INSERT INTO bindings (bind, user_id, created) VALUES ($bind, $id, $created);", transaction))
            {
                insert.Parameters.AddWithValue("$bind", bind);
                insert.Parameters.AddWithValue("$id", userId);
                insert.Parameters.AddWithValue("$created", Now);
                insert.ExecuteNonQuery();
            }

            transaction.Commit();
            return BindingOutcome.Bound;
        }
    }

    protected override bool TakeOverAccount(string userId, string owner, string bind, int index, byte[] body)
    {
        lock (_writeGate)
        {
            using var connection = OpenForWriting();
            using var transaction = connection.BeginTransaction();
            // A user with no binding passes, as does one bound to this same account; user_id is
            // unique, so a second binding would make the update below fail.
            using (var select = Command(connection, "SELECT bind FROM bindings WHERE user_id = $id;", transaction))
            {
                select.Parameters.AddWithValue("$id", userId);
                if (select.ExecuteScalar() is string own && !string.Equals(own, bind, StringComparison.Ordinal))
                {
                    return false;
                }
            }

            // The caller names the owner it saw earlier; if the account has since moved or been
            // unbound, nothing is written.
            if (!string.Equals(BoundUser(connection, transaction, bind), owner, StringComparison.Ordinal))
            {
                return false;
            }

            // Skips the index comparison of ApplySave, so a copy at index 9 can be replaced by one
            // at index 4. The former owner's own save row stays.
            UpsertSave(connection, transaction, userId, index, body, System.Security.Cryptography.SHA256.HashData(body));

            using (var move = Command(connection, "UPDATE bindings SET user_id = $id WHERE bind = $bind;", transaction))
            {
                move.Parameters.AddWithValue("$id", userId);
                move.Parameters.AddWithValue("$bind", bind);
                move.ExecuteNonQuery();
            }

            transaction.Commit();
            return true;
        }
    }

    protected override string? UserOfAccount(string bind)
    {
        using var connection = Open();
        // Deferred, so this lookup does not take the database's write lock.
        using var transaction = connection.BeginTransaction(deferred: true);
        return BoundUser(connection, transaction, bind);
    }

    protected override bool UnbindAccount(string userId, string bind)
    {
        lock (_writeGate)
        {
            using var connection = OpenForWriting();
            // Matching both columns keeps a binding that has moved to another user from being
            // removed.
            using var delete = Command(connection, "DELETE FROM bindings WHERE bind = $bind AND user_id = $id;");
            delete.Parameters.AddWithValue("$bind", bind);
            delete.Parameters.AddWithValue("$id", userId);
            return delete.ExecuteNonQuery() > 0;
        }
    }

    private static string? BoundUser(Microsoft.Data.Sqlite.SqliteConnection connection, Microsoft.Data.Sqlite.SqliteTransaction transaction, string bind)
    {
        using var select = Command(connection, "SELECT user_id FROM bindings WHERE bind = $bind;", transaction);
        select.Parameters.AddWithValue("$bind", bind);
        return select.ExecuteScalar() as string;
    }
}
