/*
 * Runs the account binding rules against a real server and then asks server.Host.Store whether the
 * data agrees with the answers. A sync with an account binds it to the user or reports a binding
 * that stands in the way, over moves the account's binding and progress to the calling user, and
 * tear removes the caller's binding. Each test starts its own server on its own folder, so names
 * such as "g-1" can recur without clashing.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Vesk.Server.Protocol;

namespace Vesk.Server.Tests.Protocol;

public sealed class BindingTests
{
    [Fact]
    public async Task A_signed_in_sync_binds_and_another_device_discovers_the_binding_and_takes_it_over()
    {
        await using var server = await LoopbackServer.StartAsync();
        var client = server.Client;
        var (owner, ownerAuth) = await client.NewUser();
        var (device, deviceAuth) = await client.NewUser();
        var ownerSave = GameClient.SaveFile(owner, ownerAuth, 6, "the account's progress");
        // The two users hold different saves, 6 and 0, so the data handed out later shows whose
        // progress it is.
        await client.Upload(owner, ownerSave);
        await client.Upload(device, GameClient.SaveFile(device, deviceAuth, 0, "a fresh device"));

        // The server holds save 6 and the client names 7, the next index, so the action is "keep".
        var bound = await client.Sync(owner, ownerAuth, 7, bind: Accounts.Of("g-1"));
        Assert.Equal("ok", bound.Status);
        Assert.Equal("keep", bound.Text("action"));

        var discovered = await client.Sync(device, deviceAuth, 1, bind: Accounts.Of("g-1"));
        Assert.Equal("binding_discovered", discovered.Status);
        // The device's own decision comes too: it stands if the player declines.
        Assert.Equal("keep", discovered.Text("action"));

        var over = await client.Over(device, deviceAuth, Accounts.Of("g-1"));
        Assert.Equal(HttpStatusCode.OK, over.Code);
        // The answer is a binary document; decoding all of it as text lets the search find the
        // owner's string in whatever field it might sit.
        Assert.DoesNotContain(ownerAuth, System.Text.Encoding.UTF8.GetString(over.Bytes), StringComparison.Ordinal);
        var data = Assert.IsType<Dictionary<string, object?>>(over.Document["data"]);
        // The account's progress, moved to the device's own user: it never plays as the owner.
        Assert.Equal(device, data["guid"]);
        Assert.False(data.ContainsKey("auth"));
        Assert.Equal(6, data["save"]);
        Assert.Equal("the account's progress", Assert.IsType<Dictionary<string, object?>>(data["player"])["name"]);
        Assert.IsType<Dictionary<string, object?>>(over.Document["grants"]);

        // The binding and the progress go with the device, which goes on with its own auth string.
        Assert.Equal(device, server.Host.Store.BoundUser(Accounts.Of("g-1")));
        // The device's own save 0 has been replaced by the account's save 6, so its next sync can
        // name 7 and be told "keep".
        Assert.Equal(6, server.Host.Store.GetSaveIndex(device));
        var next = await client.Sync(device, deviceAuth, 7, bind: Accounts.Of("g-1"));
        Assert.Equal(("ok", "keep"), (next.Status, next.Text("action")));
        // The former owner is now treated like any other device: it discovers the binding and does
        // not win it back by syncing.
        Assert.Equal("binding_discovered", (await client.Sync(owner, ownerAuth, 7, bind: Accounts.Of("g-1"))).Status);
    }

    [Fact]
    public async Task A_user_bound_to_one_account_conflicts_with_another_and_tear_removes_only_its_own_binding()
    {
        await using var server = await LoopbackServer.StartAsync();
        var client = server.Client;
        var (id, auth) = await client.NewUser();
        var (other, otherAuth) = await client.NewUser();

        Assert.Equal("ok", (await client.Sync(id, auth, 0, bind: Accounts.Of("g-1"))).Status);
        // Nobody holds "g-2", yet the sync conflicts, because this user is already bound to "g-1"
        // and a user has one account at a time.
        var conflicted = await client.Sync(id, auth, 0, bind: Accounts.Of("g-2"));
        Assert.Equal("binding_conflicted", conflicted.Status);
        // This user has uploaded nothing, so the action is "save"; the conflict does not hold back
        // the decision about the save.
        Assert.Equal("save", conflicted.Text("action"));
        Assert.Null(server.Host.Store.BoundUser(Accounts.Of("g-2")));

        // The token is right for "g-1" but the caller is not the bound user, so the answer is
        // "not_bound" and the binding stays.
        Assert.Equal("not_bound", (await client.Tear(other, otherAuth, Accounts.Of("g-1"))).Status);
        Assert.Equal(id, server.Host.Store.BoundUser(Accounts.Of("g-1")));
        Assert.Equal("ok", (await client.Tear(id, auth, Accounts.Of("g-1"))).Status);
        Assert.Null(server.Host.Store.BoundUser(Accounts.Of("g-1")));
        // Repeating a tear that succeeded finds no binding left and says so, where the first
        // answered "ok".
        Assert.Equal("not_bound", (await client.Tear(id, auth, Accounts.Of("g-1"))).Status);
    }

    [Fact]
    public async Task Over_without_progress_behind_the_account_is_refused()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();

        // GameClient adds the matching token by itself, so the refusal is about the missing
        // binding and not about the token.
        var unbound = await server.Client.Over(id, auth, Accounts.Of("g-nobody"));

        Assert.Equal(HttpStatusCode.Conflict, unbound.Code);
        Assert.Equal("not_bound", unbound.Status);
    }

    [Fact]
    public async Task A_token_that_is_not_the_checksum_of_the_account_id_is_refused_and_binds_nothing()
    {
        await using var server = await LoopbackServer.StartAsync();
        var client = server.Client;
        var (id, auth) = await client.NewUser();
        // Binding "g-1" first gives the over and tear below something real to act on, should a
        // wrong token be let through.
        await client.Sync(id, auth, 0, bind: Accounts.Of("g-1"));

        // All three calls are made, in this order, before the first answer is checked. The sync
        // names the free account "g-9", so a binding made despite the wrong token would show in
        // the store afterwards.
        foreach (var answer in new[]
        {
            await client.Sync(id, auth, 0, bind: Accounts.Of("g-9"), token: "12345"),
            await client.Over(id, auth, Accounts.Of("g-1"), token: "0"),
            await client.Tear(id, auth, Accounts.Of("g-1"), token: ""),
        })
        {
            Assert.Equal(HttpStatusCode.Forbidden, answer.Code);
            Assert.Equal("bad_token", answer.Status);
        }

        Assert.Null(server.Host.Store.BoundUser(Accounts.Of("g-9")));
        Assert.Equal(id, server.Host.Store.BoundUser(Accounts.Of("g-1")));
    }

    /// <summary>
    /// The cases are a bare name, a "desktop-" id with only four characters after the prefix, and a
    /// long one whose prefix is in capitals.
    /// </summary>
    [Theory]
    [InlineData("root")]
    [InlineData("desktop-0123")]
    [InlineData("DESKTOP-0123456789abcdef0123456789abcdef0123456789abcdef0123456789ab")]
    public async Task An_account_id_that_is_not_a_per_install_id_binds_nothing_and_hands_out_nothing(string shared)
    {
        await using var server = await LoopbackServer.StartAsync();
        var client = server.Client;
        var (owner, ownerAuth) = await client.NewUser();
        var (taker, takerAuth) = await client.NewUser();
        await client.Upload(owner, GameClient.SaveFile(owner, ownerAuth, 3));

        var sync = await client.Sync(owner, ownerAuth, 4, bind: shared);
        var over = await client.Over(taker, takerAuth, shared);

        // The sync is not refused: the unusable account is passed over, and the user still gets
        // the normal decision for save 4 after save 3.
        Assert.Equal(("ok", "keep"), (sync.Status, sync.Text("action")));
        Assert.Null(server.Host.Store.BoundUser(shared));
        Assert.Equal((HttpStatusCode.Conflict, "not_bound"), (over.Code, over.Status));
        Assert.Equal("not_bound", (await client.Tear(owner, ownerAuth, shared)).Status);
    }

    /// <summary>A server whose data holds bindings made under desktop user names before they were refused.</summary>
    [Fact]
    [Trait("Store", "Sqlite")]
    public async Task Bindings_of_shared_account_ids_kept_by_an_earlier_server_are_retired_at_start()
    {
        // The test owns this folder because the database must be prepared before the server
        // starts; a server given a dataFolder does not delete it.
        using var folder = new TempFolder();
        var (owner, keeper) = (Guid.NewGuid().ToString("D"), Guid.NewGuid().ToString("D"));
        var kept = Accounts.Of("kept");
        // Opening the store creates the tables the raw insert below needs. The owner gets save 5
        // so that a "root" binding still in force would have progress to hand to the taker.
        using (var store = new Vesk.Server.Store.Sqlite.SqliteServerStore(folder.Path, TimeProvider.System))
        {
            store.RegisterUser(owner);
            store.RegisterUser(keeper);
            store.StoreSave(owner, 5, GameClient.SaveFile(owner, null, 5));
        }

        // As the first version kept them: account ids in clear.
        using (var old = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.Path, "vesk-server.db"), Pooling = false }.ToString()))
        {
            old.Open();
            using var command = old.CreateCommand();
            // Version 1 marks the rows as old data, so the next start converts them: "root" is
            // retired and the other account id is replaced by its hash.
            command.CommandText = $"INSERT INTO bindings (bind, user_id, created) VALUES ('root', '{owner}', 0), ('{kept}', '{keeper}', 0); PRAGMA user_version = 1;";
            command.ExecuteNonQuery();
        }

        await using var server = await LoopbackServer.StartAsync(dataFolder: folder.Path);
        var (taker, takerAuth) = await server.Client.NewUser();
        var over = await server.Client.Over(taker, takerAuth, "root");

        Assert.Equal((HttpStatusCode.Conflict, "not_bound"), (over.Code, over.Status));
        Assert.Null(server.Host.Store.BoundUser("root"));
        // The lookup still takes the account id in clear and finds the converted row, so the
        // rightful user stays bound.
        Assert.Equal(keeper, server.Host.Store.BoundUser(kept));
        Assert.Null(server.Host.Store.GetSaveIndex(taker));
        // Two bindings were inserted and only "root" is retired, hence the count of 1.
        Assert.Contains(server.Log.Lines, l => l.Contains("Retired 1 bindings", StringComparison.Ordinal));
        // The id kept is its keyed hash now, and the clear text is gone from the file and its log.
        Assert.DoesNotContain(kept, TestStores.RawData(folder.Path), StringComparison.Ordinal);
    }
}
