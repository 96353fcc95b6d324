using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Vesk.Documents;

namespace Vesk.Server.Tests.Protocol;

/// <summary>Senders that try to take the server's memory, its data or its log.</summary>
public sealed class HostileInputTests
{
    [Fact]
    [Trait("Store", "Sqlite")]
    public async Task Uploaded_auth_strings_are_not_kept_and_the_data_is_its_owners_alone()
    {
        using var parent = new TempFolder();
        var folder = Path.Combine(parent.Path, "server-data");
        string auth;
        await using (var server = await LoopbackServer.StartAsync(dataFolder: folder))
        {
            (var id, auth) = await server.Client.NewUser();
            Assert.Equal("ok", (await server.Client.Upload(id, GameClient.SaveFile(id, auth, 1))).Status);
            Assert.Equal("load", (await server.Client.Sync(id, auth, 0)).Text("action"));
        }

        var files = Directory.GetFiles(folder);
        Assert.DoesNotContain(auth, string.Join("\n", files.Select(f => Encoding.Latin1.GetString(File.ReadAllBytes(f)))), StringComparison.Ordinal);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            foreach (var file in files)
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
    }

    [Fact]
    public async Task A_save_too_deep_to_hand_back_is_refused_and_later_syncs_still_answer()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        // Exactly as deep as a document may be: readable alone, one level too deep inside a sync answer.
        object? deep = 1;
        for (var i = 0; i < VeskBinaryFormat.MaxDepth - 1; i++)
        {
            deep = new List<object?> { deep };
        }

        var save = GameClient.Doc(("guid", id), ("auth", auth), ("save", 3), ("deep", deep));
        var upload = await server.Client.Upload(id, VeskBinaryFormat.Write(save));

        Assert.Equal((HttpStatusCode.BadRequest, "too_deep"), (upload.Code, upload.Status));
        var sync = await server.Client.Sync(id, auth, 0);
        Assert.Equal((HttpStatusCode.OK, "save"), (sync.Code, sync.Text("action")));
    }

    [Theory]
    [InlineData("data")]
    [InlineData("over")]
    [InlineData("tear")]
    public async Task Calls_for_an_unknown_user_are_refused_before_their_body_is_read(string call)
    {
        await using var server = await LoopbackServer.StartAsync();
        var id = Guid.NewGuid().ToString("D");

        // A body that would fail to parse: the refusal names the user, so the body was never looked at.
        var answer = await server.Client.PostBytes(server.Client.DataBase + $"/v2/users/{id}/{call}", [1, 2, 3]);

        Assert.Equal((HttpStatusCode.Forbidden, "unknown_user"), (answer.Code, answer.Status));
    }

    [Fact]
    public async Task A_sender_that_stops_short_of_its_body_is_logged_as_a_refused_call()
    {
        var entered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = await LoopbackServer.StartAsync(o => o.ConfigurePipeline = app => app.Use(async (context, next) =>
        {
            if (!context.Request.Path.Value!.EndsWith("/sync", StringComparison.Ordinal))
            {
                await next(context);
                return;
            }

            entered.SetResult();
            try
            {
                await next(context);
            }
            finally
            {
                answered.SetResult();
            }
        }));
        var (id, _) = await server.Client.NewUser();
        var address = new Uri(server.Host.Address);
        using (var socket = new TcpClient())
        {
            await socket.ConnectAsync(address.Host, address.Port);
            var stream = socket.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"POST /data/v2/users/{id}/sync HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Length: 1000\r\n\r\n0123456789"));
            await entered.Task.WaitAsync(TimeSpan.FromSeconds(10));
        }

        await answered.Task.WaitAsync(TimeSpan.FromSeconds(10));

        var lines = server.Log.Lines;
        Assert.Contains(lines, l => l.Contains("Refused sync", StringComparison.Ordinal) && l.Contains("broken_body", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("Error", StringComparison.Ordinal) || l.StartsWith("Critical", StringComparison.Ordinal));
    }
}
