namespace Vesk.Server.Tests.Protocol;

public sealed class GrantTests
{
    [Fact]
    public async Task Grants_of_a_user_come_with_every_sync_in_the_form_the_game_applies()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        var (other, _) = await server.Client.NewUser();
        var script = GameClient.Doc(("type", "give"), ("stack", "coin"), ("count", 50));

        Assert.True(server.Host.AddGrant(id, "xmas-2026", script));
        Assert.True(server.Host.AddGrant(id, "apology", null));
        Assert.False(server.Host.AddGrant(id, "xmas-2026", "other"));
        server.Host.AddGrant(other, "not-yours", "x");

        var grants = Assert.IsType<Dictionary<string, object?>>((await server.Client.Sync(id, auth, 0)).Document["grants"]);

        Assert.Equal(["xmas-2026", "apology"], grants.Keys);
        var gift = Assert.IsType<Dictionary<string, object?>>(grants["xmas-2026"]);
        Assert.Equal(server.Time.UnixSeconds, gift["created"]);
        Assert.Equal(script, gift["script"]);
        var apology = Assert.IsType<Dictionary<string, object?>>(grants["apology"]);
        Assert.False(apology.ContainsKey("script"));

        // Sent again on the next sync: the game skips keys it has applied.
        var again = Assert.IsType<Dictionary<string, object?>>((await server.Client.Sync(id, auth, 0)).Document["grants"]);
        Assert.Equal(grants.Keys, again.Keys);
    }

    [Fact]
    public async Task Taking_over_an_account_brings_the_accounts_grants()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (owner, ownerAuth) = await server.Client.NewUser();
        var (device, deviceAuth) = await server.Client.NewUser();
        await server.Client.Upload(owner, GameClient.SaveFile(owner, ownerAuth, 0));
        await server.Client.Sync(owner, ownerAuth, 1, bind: Accounts.Of("g-1"));
        server.Host.AddGrant(owner, "owners-gift", "give coin 5");
        server.Host.AddGrant(device, "devices-gift", "give coin 1");

        var over = await server.Client.Over(device, deviceAuth, Accounts.Of("g-1"));

        var grants = Assert.IsType<Dictionary<string, object?>>(over.Document["grants"]);
        Assert.Equal(["owners-gift"], grants.Keys);
    }

    [Fact]
    public async Task A_grant_for_a_user_the_server_does_not_know_or_too_deep_to_hand_out_is_an_error()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        // As deep as a document may be inside the grant itself, but the answer adds two levels.
        object? deep = 1;
        for (var i = 0; i < Vesk.Documents.VeskBinaryFormat.MaxDepth - 2; i++)
        {
            deep = new List<object?> { deep };
        }

        Assert.Throws<ArgumentException>(() => server.Host.AddGrant(Guid.NewGuid().ToString("D"), "gift", "x"));
        Assert.Throws<ArgumentException>(() => server.Host.AddGrant(id, "deep", deep));
        Assert.Equal(System.Net.HttpStatusCode.OK, (await server.Client.Sync(id, auth, 0)).Code);
    }
}
