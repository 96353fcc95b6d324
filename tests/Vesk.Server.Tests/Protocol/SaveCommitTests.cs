using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Vesk.Documents;

namespace Vesk.Server.Tests.Protocol;

public sealed class SaveCommitTests
{
    private static readonly TimeSpan _limit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// With one body place, a second upload is read while the first waits for its commit, and both
    /// are answered only once the commit could happen: the wait for the disk holds no place.
    /// </summary>
    [Fact]
    public async Task An_upload_waiting_for_its_commit_holds_no_body_place_and_is_answered_after_it()
    {
        var secondEntered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var uploads = 0;
        await using var server = await LoopbackServer.StartAsync(o =>
        {
            o.MaxConcurrentBodies = 1;
            o.BodyWait = TimeSpan.FromSeconds(30);
            o.ConfigurePipeline = app => app.Use(async (context, next) =>
            {
                if (HttpMethods.IsPost(context.Request.Method) && context.Request.Path.Value!.EndsWith("/data", StringComparison.Ordinal)
                    && Interlocked.Increment(ref uploads) == 2)
                {
                    secondEntered.SetResult();
                }

                await next(context);
            });
        });
        var (first, firstAuth) = await server.Client.NewUser();
        var (second, secondAuth) = await server.Client.NewUser();

        // Another connection holding the saves' write lock keeps every commit waiting.
        var blocker = TestStores.BlockSaves(server.Host.Store, server.DataFolder);
        var firstUpload = server.Client.Upload(first, GameClient.SaveFile(first, firstAuth, 1));
        var secondUpload = server.Client.Upload(second, GameClient.SaveFile(second, secondAuth, 1));
        await secondEntered.Task.WaitAsync(_limit);
        Assert.False(firstUpload.IsCompleted);
        blocker.Dispose();

        foreach (var answer in await Task.WhenAll(firstUpload, secondUpload).WaitAsync(_limit))
        {
            Assert.Equal((HttpStatusCode.OK, "ok"), (answer.Code, answer.Status));
        }

        Assert.Equal(1, server.Host.Store.GetSaveIndex(first));
        Assert.Equal(1, server.Host.Store.GetSaveIndex(second));
    }

    [Theory]
    // levels of lists under the save's root, taken
    [InlineData(VeskBinaryFormat.MaxDepth - 2, true)]
    [InlineData(VeskBinaryFormat.MaxDepth - 1, false)]
    public async Task A_save_is_taken_exactly_when_a_sync_answer_can_still_hold_it(int levels, bool taken)
    {
        await using var server = await LoopbackServer.StartAsync();
        var (id, auth) = await server.Client.NewUser();
        object? deep = 1;
        for (var i = 0; i < levels; i++)
        {
            deep = new List<object?> { deep };
        }

        var saveFile = VeskBinaryFormat.Write(GameClient.Doc(("guid", id), ("auth", auth), ("save", 3), ("deep", deep)));
        var upload = await server.Client.Upload(id, saveFile);

        Assert.Equal(taken ? "ok" : "too_deep", upload.Status);
        var sync = await server.Client.Sync(id, auth, 0);
        Assert.Equal((HttpStatusCode.OK, taken ? "load" : "save"), (sync.Code, sync.Text("action")));
    }
}
