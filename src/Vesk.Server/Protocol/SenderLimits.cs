using System.Collections.Concurrent;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.Extensions.Logging;

namespace Vesk.Server.Protocol;

/// <summary>
/// What one address may cost the server beyond its bodies: new accounts (a registration, or a sync
/// that registers a returning device) and lines in the log for its refused calls. Both refill over
/// time; a refused call beyond its share is counted and the count logged with the address's next line.
/// </summary>
public sealed class SenderLimits : IDisposable
{
    /// <summary>Calls of one address held at once before their busy answer; more are answered at once.</summary>
    public const int BusyHoldsPerAddress = 16;

    /// <summary>The longest a busy answer is held, whatever the refill.</summary>
    public static readonly TimeSpan MaxBusyHold = TimeSpan.FromMilliseconds(500);

    private readonly PartitionedRateLimiter<IPAddress> _accounts;
    private readonly PartitionedRateLimiter<IPAddress> _refusalLines;
    private readonly PartitionedRateLimiter<IPAddress> _refusedCalls;
    private readonly PartitionedRateLimiter<IPAddress> _busyHolds;
    private readonly TimeSpan _busyHold;
    private readonly ConcurrentDictionary<IPAddress, int> _unlogged = new();

    /// <param name="accounts">New accounts one address may make at once; one more each <paramref name="refill"/>.</param>
    /// <param name="refusalLines">Refused-call lines one address may cause at once; one more each <paramref name="refill"/> / 10.</param>
    /// <param name="refusedCalls">
    /// Refused calls one address may make at once; it gets one more each <paramref name="refill"/> / 600
    /// (ten a second by default). An address beyond them is answered 429 "busy" before anything of its
    /// call is read, until it has some again: a flood of wrong calls costs the server no more than that.
    /// </param>
    public SenderLimits(int accounts, int refusalLines, int refusedCalls, TimeSpan refill)
    {
        _accounts = TokenBuckets(accounts, refill);
        _refusalLines = TokenBuckets(refusalLines, refill / 10);
        _refusedCalls = TokenBuckets(refusedCalls, refill / 600);
        _busyHold = refill / 600 < MaxBusyHold ? refill / 600 : MaxBusyHold;
        _busyHolds = PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
            RateLimitPartition.GetConcurrencyLimiter(address, _ => new ConcurrencyLimiterOptions
            {
                PermitLimit = BusyHoldsPerAddress,
                QueueLimit = 0,
            }));
    }

    /// <summary>Whether the address has refused calls left; false turns its calls away unread.</summary>
    public bool MayCall(IPAddress address) => _refusedCalls.GetStatistics(address) is not { CurrentAvailablePermits: <= 0 };

    /// <summary>
    /// Holds a call turned away for its address's refused calls until the address would have its
    /// next one (a tenth of a second by default), holding a connection and a timer but no thread.
    /// A sender that floods is answered no faster than its allowance refills, so its flood costs the
    /// server ten calls a second, not as many as it can send; and a sender of huge bodies, whose
    /// connection closes with each answer, is not answered thousands of times a second. A few calls
    /// of one address are held at once; the rest are answered at once.
    /// </summary>
    public async Task HoldBusy(IPAddress address, CancellationToken aborted)
    {
        using var hold = _busyHolds.AttemptAcquire(address);
        if (!hold.IsAcquired)
        {
            return;
        }

        try
        {
            await Task.Delay(_busyHold, aborted);
        }
        catch (OperationCanceledException)
        {
            // The sender went away; its answer is written to nobody.
        }
    }

    /// <summary>Counts a refused call against its address.</summary>
    public void Refused(IPAddress address)
    {
        using var lease = _refusedCalls.AttemptAcquire(address);
    }

    /// <summary>Takes one of the address's new accounts; false when it has used them up for now.</summary>
    public bool TakeAccount(IPAddress address)
    {
        using var lease = _accounts.AttemptAcquire(address);
        return lease.IsAcquired;
    }

    /// <summary>Logs a refused call unless its address used up its lines; the ones left out are counted into the next.</summary>
    public void LogRefusal(ILogger log, IPAddress address, string call, string user, string reason)
    {
        using var lease = _refusalLines.AttemptAcquire(address);
        if (!lease.IsAcquired)
        {
            _unlogged.AddOrUpdate(address, 1, (_, count) => count + 1);
            return;
        }

        if (_unlogged.TryRemove(address, out var unlogged))
        {
            log.LogWarning("{Count} more calls from {Address} were refused and not logged", unlogged, address);
        }

        log.LogWarning("Refused {Call} for {User} from {Address}: {Reason}", call, user, address, reason);
    }

    public void Dispose()
    {
        _accounts.Dispose();
        _refusalLines.Dispose();
        _refusedCalls.Dispose();
        _busyHolds.Dispose();
    }

    private static PartitionedRateLimiter<IPAddress> TokenBuckets(int tokens, TimeSpan refill) =>
        PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
            RateLimitPartition.GetTokenBucketLimiter(address, _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = Math.Max(1, tokens),
                TokensPerPeriod = 1,
                ReplenishmentPeriod = refill <= TimeSpan.Zero ? TimeSpan.FromMilliseconds(1) : refill,
                QueueLimit = 0,
                AutoReplenishment = true,
            }));
}
