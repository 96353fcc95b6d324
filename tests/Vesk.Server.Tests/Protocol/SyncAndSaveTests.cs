/*
 * Checks how a device's progress and the server's copy are reconciled by the save index, a number
 * that grows with progress. Sync compares the device's index with the stored one and answers
 * "save", "keep" or "load"; upload stores a newer save file or answers "obsolete". Tests register
 * a user first, since both calls carry its id and auth string, then read the server's store
 * directly to confirm what was kept.
 */
using System.Net;
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Server.Tests.Protocol;

public sealed class SyncAndSaveTests
{
    [Fact]
    public async Task A_first_start_syncs_to_save_and_its_upload_becomes_the_servers_copy()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();

        // Both sides are at the beginning, but the server holds no copy yet, so the action is
        // "save" rather than the "load" that equal indexes give once a copy exists.
        var sync = await server.Client.Sync(id, auth, save: 0);
        Assert.Equal(HttpStatusCode.OK, sync.Code);
        Assert.Equal("ok", sync.Status);
        Assert.Equal("save", sync.Text("action"));
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(sync.Document["grants"]));

        var upload = await server.Client.Upload(id, GameClient.SaveFile(id, auth, 0));
        Assert.Equal(HttpStatusCode.OK, upload.Code);
        Assert.Equal("ok", upload.Status);
        Assert.Equal(0, server.Host.Store.GetSaveIndex(id));
    }

    /// <summary>
    /// Only a strictly later device keeps its progress: 5 against 4 keeps, while the tie 4 against
    /// 4 loads the server's copy, as does 2 against 4.
    /// </summary>
    [Theory]
    // device index, server copy's index, action
    [InlineData(5, 4, "keep")]
    [InlineData(9, 4, "keep")]
    [InlineData(4, 4, "load")]
    [InlineData(2, 4, "load")]
    public async Task Sync_keeps_the_later_progress_and_loads_the_servers_otherwise(int device, int stored, string action)
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        var saveFile = GameClient.SaveFile(id, auth, stored, progress: "the server's copy");
        // A user's first upload may carry any of these indexes; 4 is stored without 0 to 3 having
        // come before.
        await server.Client.Upload(id, saveFile);

        var answer = await server.Client.Sync(id, auth, device);

        Assert.Equal("ok", answer.Status);
        Assert.Equal(action, answer.Text("action"));
        if (action == "load")
        {
            // The whole document with its own user id and index as the device uploaded it, less the
            // auth string, which the device keeps itself.
            var data = Assert.IsType<Dictionary<string, object?>>(answer.Document["data"]);
            Assert.Equal(VeskBinaryFormat.Read(GameClient.Stored(saveFile)), data);
            Assert.Equal(id, data["guid"]);
            Assert.False(data.ContainsKey("auth"));
            Assert.Equal(stored, data["save"]);
        }
        else
        {
            Assert.False(answer.Document.ContainsKey("data"));
        }
    }

    [Fact]
    public async Task Uploads_follow_the_index_and_a_stale_one_is_obsolete()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        var first = GameClient.SaveFile(id, auth, 0, "morning");

        Assert.Equal("ok", (await server.Client.Upload(id, first)).Status);
        // The same bytes again: the retry of an upload whose answer was lost.
        Assert.Equal("ok", (await server.Client.Upload(id, first)).Status);
        // Index 1 follows the stored 0, so it replaces the copy. From here on even the bytes
        // accepted twice above are stale.
        Assert.Equal("ok", (await server.Client.Upload(id, GameClient.SaveFile(id, auth, 1, "noon"))).Status);

        // Another device with the same index, or an older one: its progress conflicts.
        Assert.Equal("obsolete", (await server.Client.Upload(id, GameClient.SaveFile(id, auth, 1, "elsewhere"))).Status);
        Assert.Equal("obsolete", (await server.Client.Upload(id, first)).Status);

        // The refused uploads must leave no trace: the copy still has index 1 and the "noon" body,
        // not "elsewhere", which came with the same index.
        var copy = server.Host.Store.GetSave(id)!;
        Assert.Equal(1, copy.Index);
        Assert.Equal(GameClient.Stored(GameClient.SaveFile(id, auth, 1, "noon")), copy.Body);
    }

    [Fact]
    public async Task Fifty_clients_saving_at_once_all_land()
    {
        // All from one address here: it may make as many accounts as there are clients.
        await using var server = await LoopbackServer.StartAsync(o => o.NewAccountsPerAddress = 50);
        var users = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => server.Client.NewUser()));

        // The uploads are started without waiting for one another, so they overlap at the store.
        var answers = await Task.WhenAll(users.Select(u => server.Client.Upload(u.Id, GameClient.SaveFile(u.Id, u.Auth, 1))));

        Assert.All(answers, a => Assert.Equal("ok", a.Status));
        // Reading the index back from the store shows that "ok" was not answered for a save that
        // got lost under load.
        Assert.All(users, u => Assert.Equal(1, server.Host.Store.GetSaveIndex(u.Id)));
    }
}
