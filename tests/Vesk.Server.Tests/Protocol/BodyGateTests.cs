/*
 * Tests how BodyGate rations the reading of request bodies, using bare HTTP contexts fed from
 * pipes instead of a server. Call leaves the pipe open, so a body can stall, while Whole supplies
 * a finished one. Two limits interact: an address's share of readers is taken while a body is
 * being read, and a place of its kind stays taken after the read until BodyGate.Leave. Wait is
 * zero, so a body without room is refused as "busy" at once.
 */
using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Http;
using Vesk.Server.Protocol;

namespace Vesk.Server.Tests.Protocol;

public sealed class BodyGateTests
{
    private static readonly IPAddress _a = IPAddress.Parse("10.0.0.1");
    private static readonly IPAddress _b = IPAddress.Parse("10.0.0.2");
    private static readonly IPAddress _c = IPAddress.Parse("10.0.0.3");

    [Fact]
    public async Task A_body_slower_than_the_minimum_rate_is_cut_at_its_deadline_and_frees_its_slot()
    {
        using var gate = new BodyGate(new BodyLimits(Places: 4, Wait: TimeSpan.Zero, ReadersPerAddress: 1, Readers: 8,
            MinBytesPerSecond: 1000, Grace: TimeSpan.FromMilliseconds(200)));
        // At 1000 bytes a second, 500 bytes take half a second, and the grace is 200 ms. Only 10
        // arrive and the writer stays open, so the read can end only by its deadline.
        var (slow, pipe) = Call(_a, length: 500);
        await pipe.Writer.WriteAsync(new byte[10]);

        var refusal = await Assert.ThrowsAsync<ProtocolRefusal>(() => gate.ReadBody(slow, 4096, BodyKind.Call));

        Assert.Equal((StatusCodes.Status408RequestTimeout, "slow_body"), (refusal.StatusCode, refusal.Reason));
        // The address may have one reader, so this read succeeds only if the cut one gave its slot
        // back.
        Assert.Equal(300, (await gate.ReadBody(Whole(_a, 300), 4096, BodyKind.Call)).Length);
    }

    [Fact]
    public async Task An_address_reads_only_its_share_and_uploads_and_calls_have_places_of_their_own()
    {
        using var gate = new BodyGate(new BodyLimits(Places: 1, Wait: TimeSpan.Zero, ReadersPerAddress: 1, Readers: 8,
            MinBytesPerSecond: 1, Grace: TimeSpan.FromMinutes(1)));
        var (stalled, _) = Call(_a, length: 100);
        // Deliberately not awaited: no bytes come, and the one-minute grace keeps the read pending
        // throughout the test.
        var held = gate.ReadBody(stalled, 4096, BodyKind.Call);

        // The address's one body is under way: its next one waits, another address's is read.
        Assert.Equal("busy", (await Assert.ThrowsAsync<ProtocolRefusal>(() => gate.ReadBody(Whole(_a, 10), 4096, BodyKind.Call))).Reason);
        var call = Whole(_b, 10);
        await gate.ReadBody(call, 4096, BodyKind.Call);

        // That call holds the one place of its kind; an upload still has its own.
        Assert.Equal("busy", (await Assert.ThrowsAsync<ProtocolRefusal>(() => gate.ReadBody(Whole(_c, 10), 4096, BodyKind.Call))).Reason);
        var upload = Whole(_c, 10);
        await gate.ReadBody(upload, 4096, BodyKind.Upload);
        Assert.Equal("busy", (await Assert.ThrowsAsync<ProtocolRefusal>(() => gate.ReadBody(Whole(_b, 10), 4096, BodyKind.Upload))).Reason);

        // Leaving frees the call's place for the next read; a second Leave for the same context is
        // tolerated.
        BodyGate.Leave(call);
        BodyGate.Leave(call);
        await gate.ReadBody(Whole(_c, 10), 4096, BodyKind.Call);
        Assert.False(held.IsCompleted);
    }

    private static (HttpContext Context, Pipe Body) Call(IPAddress from, long length)
    {
        var pipe = new Pipe();
        var context = new DefaultHttpContext();
        context.Connection.RemoteIpAddress = from;
        context.Request.Method = HttpMethods.Post;
        context.Request.ContentLength = length;
        context.Request.Body = pipe.Reader.AsStream();
        return (context, pipe);
    }

    private static HttpContext Whole(IPAddress from, int length)
    {
        var (context, pipe) = Call(from, length);
        pipe.Writer.Write(new byte[length]);
        // Completing the writer also commits the bytes written without a flush.
        pipe.Writer.Complete();
        return context;
    }
}
