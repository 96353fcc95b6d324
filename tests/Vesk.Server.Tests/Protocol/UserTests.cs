/*
 * Checks how user ids become accounts and how long they last. An id gets its auth string once from
 * the auth call, or registers itself under a string it already holds by syncing; later calls must
 * present that same string. The tests combine client answers with direct looks into the store, so
 * a refusal is also shown to have changed nothing. The last ones restart a server on the same
 * folder and run two side by side.
 */
using System.Net;

namespace Vesk.Server.Tests.Protocol;

public sealed class UserTests
{
    [Fact]
    public async Task A_new_user_id_gets_an_auth_string_once()
    {
        await using var server = await LoopbackServer.StartAsync();
        var id = Guid.NewGuid().ToString("D");

        var first = await server.Client.Auth(id);
        var again = await server.Client.Auth(id);

        Assert.Equal(HttpStatusCode.OK, first.Code);
        Assert.Matches("^[0-9a-f]{64}$", first.Text("auth")!);
        Assert.Equal(HttpStatusCode.Conflict, again.Code);
        Assert.Equal("known_user", again.Status);
        Assert.False(again.Document.ContainsKey("auth"));

        // The refused second ask changed nothing: the first string still works.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.Sync(id, first.Text("auth"), 0)).Code);
    }

    [Fact]
    public async Task A_device_whose_id_the_server_lost_registers_again_under_its_own_auth_at_sync()
    {
        await using var server = await LoopbackServer.StartAsync();
        var client = server.Client;
        var id = Guid.NewGuid().ToString("D");
        // The string is made here and not handed out by this server, which therefore knows neither
        // the id nor the string, like a server that lost its data.
        var auth = Vesk.Server.Protocol.AuthStrings.Create();

        // Only a sync brings such a device back; an upload first, or a sync with a bad sign-in, does not.
        Assert.Equal("unknown_user", (await client.Upload(id, GameClient.SaveFile(id, auth, 3))).Status);
        Assert.Equal("unknown_user", (await client.Sync(id, auth, 3, bind: "player-1", token: "forged")).Status);
        // Posted by hand because the client's Sync takes the index as a number, and this request
        // needs text in "save".
        var badField = await client.Post(client.DataBase + "/v2/users/" + id + "/sync", GameClient.Doc(("auth", auth), ("save", "three")));
        Assert.Equal("bad_field", badField.Status);
        // Registration must come after the sign-in and the fields have been checked; otherwise one
        // of the refused syncs would have created the user.
        Assert.False(server.Host.Store.HasUser(id));

        var sync = await client.Sync(id, auth, 3);
        Assert.Equal(HttpStatusCode.OK, sync.Code);
        Assert.Equal("save", sync.Text("action"));
        Assert.Equal("ok", (await client.Upload(id, GameClient.SaveFile(id, auth, 3))).Status);
        Assert.Equal(3, server.Host.Store.GetSaveIndex(id));

        // From then on the id is known: another string is refused and no new one is handed out.
        var other = Vesk.Server.Protocol.AuthStrings.Create();
        // Index 9 is later than the stored 3, so only the wrong string can be the reason for the
        // refusal.
        Assert.Equal("denied", (await client.Sync(id, other, 9)).Status);
        Assert.Equal("known_user", (await client.Auth(id)).Status);
        Assert.Equal(3, server.Host.Store.GetSaveIndex(id));
    }

    /// <summary>
    /// Only the lower-case form with hyphens passes. The case without hyphens and the one ending in
    /// a quote are both 36 characters long, the length of a good id, so a length check would not
    /// catch them. The last case hides path separators in escapes.
    /// </summary>
    [Theory]
    [InlineData("not-a-guid")]
    [InlineData("A1B2C3D4-0000-4000-8000-000000000000")]
    [InlineData("{a1b2c3d4-0000-4000-8000-000000000000}")]
    [InlineData("a1b2c3d40000400080000000000000000000")]
    [InlineData("a1b2c3d4-0000-4000-8000-00000000000'")]
    [InlineData("..%2F..%2Fvesk-server.db")]
    public async Task Ids_that_are_not_plain_lower_case_guids_are_refused(string id)
    {
        await using var server = await LoopbackServer.StartAsync();

        foreach (var answer in new[]
        {
            await server.Client.Auth(id),
            await server.Client.Urls(id),
            await server.Client.Sync(id, "x", 0),
            await server.Client.Upload(id, GameClient.SaveFile(id, "x", 0)),
        })
        {
            Assert.Equal(HttpStatusCode.BadRequest, answer.Code);
            Assert.Equal("bad_user_id", answer.Status);
        }

        Assert.False(server.Host.Store.HasUser(id));
        // An id must not end up as a file name: a database file in the data folder can only be the
        // server's own.
        Assert.All(Directory.GetFiles(server.DataFolder, "*.db"), file => Assert.Equal("vesk-server.db", Path.GetFileName(file)));
    }

    [Fact]
    public async Task Users_and_their_progress_outlive_a_restart_of_the_server()
    {
        using var folder = new TempFolder();
        string id, auth;
        // The block disposes the first server before the second one opens the same folder.
        await using (var server = await LoopbackServer.StartAsync(dataFolder: folder.Path))
        {
            (id, auth) = await server.Client.NewUser();
            Assert.Equal("ok", (await server.Client.Upload(id, GameClient.SaveFile(id, auth, 3))).Status);
        }

        await using var restarted = await LoopbackServer.StartAsync(dataFolder: folder.Path);

        Assert.Equal(HttpStatusCode.Conflict, (await restarted.Client.Auth(id)).Code);
        // Device index 4 is later than the stored 3, hence "keep". Had the user been lost, sync
        // would have registered it anew and answered "save", so the action shows that the copy
        // survived.
        var sync = (await restarted.Client.Sync(id, auth, 4)).Document;
        Assert.Equal("keep", sync["action"]);
    }

    [Fact]
    public async Task Two_embedded_servers_each_listen_on_a_free_loopback_port()
    {
        await using var one = await LoopbackServer.StartAsync();
        await using var two = await LoopbackServer.StartAsync();

        var first = new Uri(one.Host.Address);
        var second = new Uri(two.Host.Address);
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(first.Host)));
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(second.Host)));
        Assert.NotEqual(0, first.Port);
        // Both servers are still running, so neither can have taken over a port the other had
        // released.
        Assert.NotEqual(first.Port, second.Port);
        Assert.Equal(one.Host.Address + "/stat", one.Host.StatusServerUrl);
    }
}
