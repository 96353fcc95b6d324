using System.Net;
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Server.Tests.Protocol;

/// <summary>Every refused call changes nothing: the server's copy, the index and the bindings stay as they were.</summary>
public sealed class RefusalTests
{
    public static TheoryData<string, string> WrongAuths => new()
    {
        { "sync", "missing" },
        { "sync", "wrong" },
        { "sync", "empty" },
        { "over", "missing" },
        { "over", "wrong" },
        { "tear", "missing" },
        { "tear", "wrong" },
        { "data", "missing" },
        { "data", "wrong" },
        { "data", "empty" },
    };

    [Theory]
    [MemberData(nameof(WrongAuths))]
    public async Task A_wrong_or_missing_auth_is_refused_and_changes_nothing(string call, string kind)
    {
        await using var server = await LoopbackServer.StartAsync();
        var client = server.Client;
        var (owner, ownerAuth) = await client.NewUser();
        var (id, auth) = await client.NewUser();
        await client.Upload(owner, GameClient.SaveFile(owner, ownerAuth, 3));
        await client.Sync(owner, ownerAuth, 4, bind: Accounts.Of("g-owner"));
        var copy = GameClient.SaveFile(id, auth, 2, "the real progress");
        await client.Upload(id, copy);
        await client.Sync(id, auth, 3, bind: Accounts.Of("g-mine"));
        var badAuth = kind switch { "missing" => null, "empty" => "", _ => auth[..^1] + (auth[^1] == '0' ? '1' : '0') };

        var answer = call switch
        {
            "sync" => await client.Sync(id, badAuth, 9, bind: Accounts.Of("g-other")),
            "over" => await client.Over(id, badAuth, Accounts.Of("g-owner")),
            "tear" => await client.Tear(id, badAuth, Accounts.Of("g-mine")),
            _ => await client.Upload(id, GameClient.SaveFile(id, badAuth, 9, "a forged copy")),
        };

        Assert.Equal(HttpStatusCode.Forbidden, answer.Code);
        Assert.Equal("denied", answer.Status);
        Assert.Equal(["status"], answer.Document.Keys);
        var store = server.Host.Store;
        Assert.Equal(GameClient.Stored(copy), store.GetSave(id)!.Body);
        Assert.Equal(id, store.BoundUser(Accounts.Of("g-mine")));
        Assert.Null(store.BoundUser(Accounts.Of("g-other")));
        Assert.Equal(owner, store.BoundUser(Accounts.Of("g-owner")));
    }

    [Fact]
    public async Task Calls_for_a_user_id_the_server_never_saw_are_refused()
    {
        await using var server = await LoopbackServer.StartAsync();
        var id = Guid.NewGuid().ToString("D");

        var sync = await server.Client.Sync(id, "made-up", 0);
        var upload = await server.Client.Upload(id, GameClient.SaveFile(id, "made-up", 0));

        Assert.Equal(HttpStatusCode.Forbidden, sync.Code);
        Assert.Equal("unknown_user", sync.Status);
        Assert.Equal("unknown_user", upload.Status);
        Assert.False(server.Host.Store.HasUser(id));
    }

    public static TheoryData<string, byte[]> BrokenSaves()
    {
        var valid = GameClient.SaveFile("00000000-0000-4000-8000-000000000000", "x", 9);
        var flipped = (byte[])valid.Clone();
        flipped[^6] ^= 0x01;
        return new()
        {
            { "empty", [] },
            { "checksum", flipped },
            { "truncated", valid[..^3] },
            { "not a document", "{\"save\":9}"u8.ToArray() },
            { "null root", [0x02, 0x00, 0x00, .. BitConverter.GetBytes(VeskChecksum.Compute([0x02, 0x00, 0x00]))] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public async Task An_empty_or_broken_save_is_refused_and_the_servers_copy_stays(string kind, byte[] body)
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        var copy = GameClient.SaveFile(id, auth, 2);
        await server.Client.Upload(id, copy);

        var answer = await server.Client.Upload(id, body);

        Assert.Equal(HttpStatusCode.BadRequest, answer.Code);
        Assert.Equal(kind == "empty" ? "empty_body" : "bad_document", answer.Status);
        Assert.Equal(GameClient.Stored(copy), server.Host.Store.GetSave(id)!.Body);
    }

    [Fact]
    public async Task A_save_of_another_user_is_refused()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        var (other, _) = await server.Client.NewUser();

        var answer = await server.Client.Upload(id, GameClient.SaveFile(other, auth, 1));

        Assert.Equal(HttpStatusCode.BadRequest, answer.Code);
        Assert.Equal("wrong_user", answer.Status);
        Assert.Null(server.Host.Store.GetSave(id));
        Assert.Null(server.Host.Store.GetSave(other));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_body_over_the_limit_is_refused(bool chunked)
    {
        await using var server = await LoopbackServer.StartAsync(o => o.MaxBodyBytes = 4096);
        var (id, auth) = await server.Client.NewUser();
        var big = GameClient.SaveFile(id, auth, 1, new string('x', 6000));

        GameClient.Answer answer;
        if (chunked)
        {
            // No length up front: the limit must hold while the body streams in.
            using var http = new HttpClient();
            using var content = new StreamContent(new NoLengthStream(big));
            using var response = await http.PostAsync(server.Client.DataBase + $"/v2/users/{id}/data", content);
            answer = new GameClient.Answer(response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        }
        else
        {
            answer = await server.Client.Upload(id, big);
        }

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.Code);
        Assert.Equal("too_large", answer.Status);
        Assert.Null(server.Host.Store.GetSave(id));
        Assert.Equal("ok", (await server.Client.Upload(id, GameClient.SaveFile(id, auth, 1))).Status);
    }

    [Fact]
    public async Task Fields_of_the_wrong_kind_are_refused()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();

        var sync = await server.Client.Post(server.Client.DataBase + $"/v2/users/{id}/sync", GameClient.Doc(("auth", auth), ("save", "three")));
        var status = await server.Client.Post(server.Client.StatusBase + "/status", GameClient.Doc(("code", 1.5)));

        Assert.Equal(HttpStatusCode.BadRequest, sync.Code);
        Assert.Equal("bad_field", sync.Status);
        Assert.Equal("bad_field", status.Status);
    }

    private sealed class NoLengthStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }
}
