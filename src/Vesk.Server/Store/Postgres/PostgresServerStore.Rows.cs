using System.Data;
using Npgsql;
using NpgsqlTypes;
using Vesk.Server.Protocol;

namespace Vesk.Server.Store.Postgres;

public sealed partial class PostgresServerStore
{
    public override bool AdoptUser(string userId, string auth)
    {
        using var connection = Open();
        using var insert = Command(connection,
            "INSERT INTO users (id, auth_hash, created) VALUES (@id, @hash, @created) ON CONFLICT (id) DO NOTHING;");
        insert.Parameters.AddWithValue("id", userId);
        insert.Parameters.AddWithValue("hash", NpgsqlDbType.Bytea, AuthStrings.Hash(auth));
        insert.Parameters.AddWithValue("created", Now);
        return insert.ExecuteNonQuery() == 1;
    }

    public override bool IsReachable()
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT 1 FROM vesk_schema LIMIT 1;");
        select.CommandTimeout = 2;
        return select.ExecuteScalar() is not null;
    }

    public override bool HasUser(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT 1 FROM users WHERE id = @id;");
        select.Parameters.AddWithValue("id", userId);
        return select.ExecuteScalar() is not null;
    }

    public override byte[]? AuthHash(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT auth_hash FROM users WHERE id = @id;");
        select.Parameters.AddWithValue("id", userId);
        return select.ExecuteScalar() as byte[];
    }

    protected override BindingOutcome SyncAccount(string userId, string bind) =>
        InTransaction(IsolationLevel.Serializable, (connection, transaction) =>
        {
            var own = Scalar<string>(connection, transaction, "SELECT bind FROM bindings WHERE user_id = @a;", userId);
            if (own is not null)
            {
                return (string.Equals(own, bind, StringComparison.Ordinal) ? BindingOutcome.Bound : BindingOutcome.Conflicted, false);
            }

            var other = BoundUser(connection, transaction, bind);
            if (other is not null)
            {
                if (Scalar<int?>(connection, transaction, "SELECT 1 FROM saves WHERE user_id = @a;", other) is not null)
                {
                    return (BindingOutcome.Discovered, false);
                }

                Execute(connection, transaction, "DELETE FROM bindings WHERE bind = @a;", bind);
            }

            using var insert = Command(connection, "INSERT INTO bindings (bind, user_id, created) VALUES (@bind, @id, @created);", transaction);
            insert.Parameters.AddWithValue("bind", bind);
            insert.Parameters.AddWithValue("id", userId);
            insert.Parameters.AddWithValue("created", Now);
            insert.ExecuteNonQuery();
            return (BindingOutcome.Bound, true);
        });

    protected override bool TakeOverAccount(string userId, string owner, string bind, int index, byte[] body) =>
        InTransaction(IsolationLevel.Serializable, (connection, transaction) =>
        {
            var own = Scalar<string>(connection, transaction, "SELECT bind FROM bindings WHERE user_id = @a;", userId);
            if ((own is not null && !string.Equals(own, bind, StringComparison.Ordinal))
                || !string.Equals(BoundUser(connection, transaction, bind), owner, StringComparison.Ordinal))
            {
                return (false, false);
            }

            using (var upsert = Command(connection, """
                INSERT INTO saves (user_id, save_index, body, body_hash, updated) VALUES (@id, @index, @body, @hash, @updated)
                ON CONFLICT (user_id) DO UPDATE SET
                    save_index = excluded.save_index, body = excluded.body, body_hash = excluded.body_hash, updated = excluded.updated;
                """, transaction))
            {
                upsert.Parameters.AddWithValue("id", userId);
                upsert.Parameters.AddWithValue("index", index);
                upsert.Parameters.AddWithValue("body", NpgsqlDbType.Bytea, body);
                upsert.Parameters.AddWithValue("hash", NpgsqlDbType.Bytea, System.Security.Cryptography.SHA256.HashData(body));
                upsert.Parameters.AddWithValue("updated", Now);
                upsert.ExecuteNonQuery();
            }

            Execute(connection, transaction, "UPDATE bindings SET user_id = @a WHERE bind = @b;", userId, bind);
            return (true, true);
        });

    protected override string? UserOfAccount(string bind)
    {
        using var connection = Open();
        return BoundUser(connection, null, bind);
    }

    protected override bool UnbindAccount(string userId, string bind)
    {
        using var connection = Open();
        return Execute(connection, null, "DELETE FROM bindings WHERE bind = @a AND user_id = @b;", bind, userId) > 0;
    }

    public override bool AddGrant(string userId, string grantKey, double created, byte[] data)
    {
        if (!HasUser(userId))
        {
            throw new ArgumentException($"No user {userId} on this server.", nameof(userId));
        }

        using var connection = Open();
        using var insert = Command(connection, """
            INSERT INTO grants (user_id, grant_key, created, data) VALUES (@id, @key, @created, @data)
            ON CONFLICT (user_id, grant_key) DO NOTHING;
            """);
        insert.Parameters.AddWithValue("id", userId);
        insert.Parameters.AddWithValue("key", grantKey);
        insert.Parameters.AddWithValue("created", created);
        insert.Parameters.AddWithValue("data", NpgsqlDbType.Bytea, data);
        return insert.ExecuteNonQuery() == 1;
    }

    public override IReadOnlyList<StoredGrant> GetGrants(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT grant_key, created, data FROM grants WHERE user_id = @id ORDER BY given;");
        select.Parameters.AddWithValue("id", userId);
        using var reader = select.ExecuteReader();
        var grants = new List<StoredGrant>();
        while (reader.Read())
        {
            grants.Add(new StoredGrant(reader.GetString(0), reader.GetDouble(1), (byte[])reader.GetValue(2)));
        }

        return grants;
    }

    public override StoredSave? GetSave(string userId)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT save_index, body FROM saves WHERE user_id = @id;");
        select.Parameters.AddWithValue("id", userId);
        using var reader = select.ExecuteReader();
        return reader.Read() ? new StoredSave(reader.GetInt32(0), (byte[])reader.GetValue(1)) : null;
    }

    public override int? GetSaveIndex(string userId)
    {
        using var connection = Open();
        return Scalar<int?>(connection, null, "SELECT save_index FROM saves WHERE user_id = @a;", userId);
    }

    private static string? BoundUser(NpgsqlConnection connection, NpgsqlTransaction? transaction, string bind) =>
        Scalar<string>(connection, transaction, "SELECT user_id FROM bindings WHERE bind = @a;", bind);

    /// <summary>The first column of the first row, or null; the texts are bound to @a and @b.</summary>
    private static T? Scalar<T>(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql, string a, string? b = null)
    {
        using var command = Texts(connection, transaction, sql, a, b);
        return command.ExecuteScalar() is T value ? value : default;
    }

    private static int Execute(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql, string a, string? b = null)
    {
        using var command = Texts(connection, transaction, sql, a, b);
        return command.ExecuteNonQuery();
    }

    private static NpgsqlCommand Texts(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql, string a, string? b)
    {
        var command = Command(connection, sql, transaction);
        command.Parameters.AddWithValue("a", a);
        if (b is not null)
        {
            command.Parameters.AddWithValue("b", b);
        }

        return command;
    }
}
