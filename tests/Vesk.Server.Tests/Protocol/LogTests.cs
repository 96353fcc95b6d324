namespace Vesk.Server.Tests.Protocol;

public sealed class LogTests
{
    [Fact]
    public async Task Auth_strings_and_tokens_never_reach_the_log()
    {
        await using var server = await LoopbackServer.StartAsync();
        var client = server.Client;
        var (owner, ownerAuth) = await client.NewUser();
        var (id, auth) = await client.NewUser();
        var bind = Accounts.Of("g-secret-account");
        var token = Vesk.Server.Protocol.SignInTokens.For(bind);

        await client.Status(0, 1);
        await client.Sync(owner, ownerAuth, 0, bind);
        await client.Upload(owner, GameClient.SaveFile(owner, ownerAuth, 0));
        await client.Sync(id, auth, 0, bind);
        await client.Over(id, auth, bind);
        await client.Sync(id, auth + "0", 0);
        await client.Upload(id, GameClient.SaveFile(id, auth, 0));
        await client.Upload(id, GameClient.SaveFile(id, auth, 0, "other"));
        await client.Tear(owner, ownerAuth, bind);
        await client.Tear(owner, ownerAuth, bind, token: "1");

        var log = server.Log.AllText;
        Assert.Contains(owner, log, StringComparison.Ordinal);
        Assert.DoesNotContain(ownerAuth, log, StringComparison.Ordinal);
        Assert.DoesNotContain(auth, log, StringComparison.Ordinal);
        Assert.DoesNotContain(token, log, StringComparison.Ordinal);
        Assert.DoesNotContain(bind, log, StringComparison.Ordinal);
    }
}
