using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Vesk.Server.Tests.Protocol;

/// <summary>Faults put in front of the real server, as the game's retry tests use them.</summary>
public sealed class FaultTests
{
    [Fact]
    public async Task An_injected_maintenance_answer_comes_before_the_endpoint_and_then_the_call_goes_through()
    {
        var faults = 1;
        await using var server = await LoopbackServer.StartAsync(o => o.ConfigurePipeline = app => app.Use(async (context, next) =>
        {
            if (Interlocked.Decrement(ref faults) >= 0)
            {
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }

            await next(context);
        }));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.Client.Status(0, 1)).Code);
        Assert.Equal("ok", (await server.Client.Status(0, 1)).Status);
    }

    [Fact]
    public async Task An_upload_whose_answer_is_lost_is_taken_again_as_ok_when_retried_with_the_same_bytes()
    {
        var drops = 1;
        await using var server = await LoopbackServer.StartAsync(o => o.ConfigurePipeline = app => app.Use(async (context, next) =>
        {
            if (context.Request.Path.Value!.EndsWith("/data", StringComparison.Ordinal) && Interlocked.Decrement(ref drops) >= 0)
            {
                // The server does its work; the answer never reaches the device.
                context.Response.Body = Stream.Null;
                await next(context);
                context.Abort();
                return;
            }

            await next(context);
        }));
        var (id, auth) = await server.Client.NewUser();
        var save = GameClient.SaveFile(id, auth, 4);

        await Assert.ThrowsAnyAsync<HttpRequestException>(() => server.Client.Upload(id, save));
        Assert.Equal(4, server.Host.Store.GetSaveIndex(id));

        Assert.Equal("ok", (await server.Client.Upload(id, save)).Status);
        Assert.Equal(GameClient.Stored(save), server.Host.Store.GetSave(id)!.Body);
    }
}
