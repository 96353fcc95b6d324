using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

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

        // Another connection holding the file's write lock keeps every commit waiting.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = server.Host.Store.FilePath, Pooling = false }.ToString());
        other.Open();
        var blocker = other.BeginTransaction(deferred: false);
        var firstUpload = server.Client.Upload(first, GameClient.SaveFile(first, firstAuth, 1));
        var secondUpload = server.Client.Upload(second, GameClient.SaveFile(second, secondAuth, 1));
        await secondEntered.Task.WaitAsync(_limit);
        Assert.False(firstUpload.IsCompleted);
        blocker.Rollback();

        foreach (var answer in await Task.WhenAll(firstUpload, secondUpload).WaitAsync(_limit))
        {
            Assert.Equal((HttpStatusCode.OK, "ok"), (answer.Code, answer.Status));
        }

        Assert.Equal(1, server.Host.Store.GetSaveIndex(first));
        Assert.Equal(1, server.Host.Store.GetSaveIndex(second));
    }
}
