namespace Vesk.Server.Tests.Protocol;

/// <summary>The calls in the order the game makes them, each address taken from the answer before it.</summary>
public sealed class GameFlowTests
{
    [Fact]
    public async Task A_first_start_then_a_second_start_of_the_same_device()
    {
        await using var server = await LoopbackServer.StartAsync();
        var id = Guid.NewGuid().ToString("D");

        // First start: no save file, so a new id, the data servers, an auth string, sync, and the immediate save.
        Assert.Equal("ok", (await server.Client.Status(0, 100000000)).Status);
        var dataBase = (string)((List<object?>)(await server.Client.Urls(id)).Document["urls"]!)[0]!;
        using var data = new GameClient(server.Client.StatusBase, dataBase);
        var auth = (await data.Auth(id)).Text("auth")!;
        Assert.Equal("save", (await data.Sync(id, auth, 0)).Text("action"));
        Assert.Equal("ok", (await data.Upload(id, GameClient.SaveFile(id, auth, 0, "first day"))).Status);

        // Play: the index counts up after each accepted upload.
        Assert.Equal("ok", (await data.Upload(id, GameClient.SaveFile(id, auth, 1, "second day"))).Status);

        // Second start: the stored auth is used, no new one is asked for; the device's later index stands.
        Assert.Equal("ok", (await server.Client.Status(0, 100000000)).Status);
        var sync = await data.Sync(id, auth, 2);
        Assert.Equal("keep", sync.Text("action"));
        Assert.Equal("ok", (await data.Upload(id, GameClient.SaveFile(id, auth, 3, "third day"))).Status);
        Assert.Equal(3, server.Host.Store.GetSaveIndex(id));
    }
}
