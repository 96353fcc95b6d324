using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Vesk.Server.Protocol;

/// <summary>
/// What a request body may hold of the server while it is read and handled.
/// <para>
/// Reading: a body is read only while its bytes arrive at a useful rate. It has a deadline from its
/// announced length and the minimum rate (plus a short grace for the first bytes); a sender that
/// misses it is cut off. One address reads only a few bodies at once, and the server only so many
/// in all, so a handful of slow senders ties up no more than their own share; honest bodies arrive
/// in milliseconds.
/// </para>
/// <para>
/// Handling: a body that has arrived whole takes one of a few places while it is parsed and acted
/// on (a parsed tree may be many times its bytes). Uploads and the other calls have places of their
/// own, so neither kind can starve the other. A call that finds no place within the wait is
/// answered 429 "busy", which the game retries as a lost connection. The place is given back before
/// the answer is written, and an upload gives it back as soon as its save is queued for the commit.
/// </para>
/// </summary>
public sealed class BodyGate : IDisposable
{
    private static readonly object _read = new();

    private readonly BodyLimits _limits;
    private readonly SemaphoreSlim _uploadPlaces;
    private readonly SemaphoreSlim _callPlaces;
    private readonly SemaphoreSlim _readers;
    private readonly PartitionedRateLimiter<IPAddress> _readersPerAddress;

    public BodyGate(BodyLimits limits)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.Places, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.ReadersPerAddress, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.Readers, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.MinBytesPerSecond, 1);
        _limits = limits;
        _uploadPlaces = new SemaphoreSlim(limits.Places, limits.Places);
        _callPlaces = new SemaphoreSlim(limits.Places, limits.Places);
        _readers = new SemaphoreSlim(limits.Readers, limits.Readers);
        _readersPerAddress = PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
            RateLimitPartition.GetConcurrencyLimiter(address, _ => new ConcurrencyLimiterOptions
            {
                PermitLimit = limits.ReadersPerAddress,
                // Waiting costs a connection and no memory; the wait itself is bounded.
                QueueLimit = 1024,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            }));
    }

    /// <summary>
    /// Reads the call's body whole within its deadline, then takes a handling place of its kind; the
    /// place is held until <see cref="Leave"/> or the end of the call.
    /// </summary>
    public async Task<byte[]> ReadBody(HttpContext context, int maxBytes, BodyKind kind)
    {
        var request = context.Request;
        if (request.ContentLength > maxBytes)
        {
            throw RequestBodies.TooLarge();
        }

        byte[] bytes;
        using (var lease = await Wait(_readersPerAddress, Address(context), context.RequestAborted))
        {
            await Wait(_readers, context.RequestAborted);
            try
            {
                bytes = await ReadWithinDeadline(request, maxBytes);
            }
            finally
            {
                _readers.Release();
            }
        }

        context.Items[_read] = true;
        var places = kind == BodyKind.Upload ? _uploadPlaces : _callPlaces;
        await Wait(places, context.RequestAborted);
        var place = new Place(places);
        context.Features.Set(place);
        // A call whose pipeline ended meanwhile (the sender went away) gives the place back with it.
        context.Response.RegisterForDispose(place);
        return bytes;
    }

    /// <summary>Whether the call's body was read whole.</summary>
    public static bool WasRead(HttpContext context) => context.Items.ContainsKey(_read);

    /// <summary>Gives the call's place back before the call ends; nothing when it holds none.</summary>
    public static void Leave(HttpContext context) => context.Features.Get<Place>()?.Dispose();

    public void Dispose()
    {
        _readersPerAddress.Dispose();
        _uploadPlaces.Dispose();
        _callPlaces.Dispose();
        _readers.Dispose();
    }

    /// <summary>The sender's address; a connection without one (an in-process test host) counts as one sender.</summary>
    internal static IPAddress Address(HttpContext context) => context.Connection.RemoteIpAddress is { } address
        ? address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address
        : IPAddress.None;

    private async Task<byte[]> ReadWithinDeadline(HttpRequest request, int maxBytes)
    {
        // A body without an announced length may run to the limit, and is given the time for that.
        var length = request.ContentLength ?? maxBytes;
        var deadline = _limits.Grace + TimeSpan.FromSeconds((double)length / _limits.MinBytesPerSecond);
        using var slow = new CancellationTokenSource(deadline);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(slow.Token, request.HttpContext.RequestAborted);
        try
        {
            return await RequestBodies.ReadBytes(request, maxBytes, either.Token);
        }
        catch (ProtocolRefusal) when (slow.IsCancellationRequested)
        {
            throw new ProtocolRefusal(StatusCodes.Status408RequestTimeout, ProtocolRefusal.Reasons.SlowBody);
        }
    }

    private async Task Wait(SemaphoreSlim places, CancellationToken aborted)
    {
        try
        {
            if (await places.WaitAsync(_limits.Wait, aborted))
            {
                return;
            }
        }
        catch (OperationCanceledException)
        {
            throw Gone();
        }

        throw Busy();
    }

    private async Task<RateLimitLease> Wait(PartitionedRateLimiter<IPAddress> limiter, IPAddress address, CancellationToken aborted)
    {
        // A free slot is taken at once, whatever the wait: a wait of zero must not refuse it.
        var free = limiter.AttemptAcquire(address);
        if (free.IsAcquired)
        {
            return free;
        }

        free.Dispose();
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        wait.CancelAfter(_limits.Wait);
        RateLimitLease lease;
        try
        {
            lease = await limiter.AcquireAsync(address, 1, wait.Token);
        }
        catch (OperationCanceledException)
        {
            throw aborted.IsCancellationRequested ? Gone() : Busy();
        }

        if (!lease.IsAcquired)
        {
            lease.Dispose();
            throw Busy();
        }

        return lease;
    }

    /// <summary>The sender went away while its call waited: a broken body, as when it goes in the middle of one.</summary>
    private static ProtocolRefusal Gone() => new(StatusCodes.Status400BadRequest, ProtocolRefusal.Reasons.BrokenBody);

    private static ProtocolRefusal Busy() => new(StatusCodes.Status429TooManyRequests, ProtocolRefusal.Reasons.Busy);

    /// <summary>A call's place, given back once however many times it is released.</summary>
    private sealed class Place(SemaphoreSlim places) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
            {
                places.Release();
            }
        }
    }
}

/// <summary>Which handling places a body takes.</summary>
public enum BodyKind
{
    /// <summary>A save upload.</summary>
    Upload,

    /// <summary>Every other call with a body: status, sync, overwrite, unbind.</summary>
    Call,
}

/// <summary>The limits of <see cref="BodyGate"/>.</summary>
/// <param name="Places">Bodies of one kind handled at once.</param>
/// <param name="Wait">How long a call waits for a reading slot or a place before it is answered busy.</param>
/// <param name="ReadersPerAddress">Bodies one address may have under way at once.</param>
/// <param name="Readers">Bodies under way at once from all senders.</param>
/// <param name="MinBytesPerSecond">The slowest rate a body may arrive at, over its whole length.</param>
/// <param name="Grace">Added to every body's deadline, for the first bytes to arrive.</param>
public sealed record BodyLimits(int Places, TimeSpan Wait, int ReadersPerAddress, int Readers, int MinBytesPerSecond, TimeSpan Grace);
