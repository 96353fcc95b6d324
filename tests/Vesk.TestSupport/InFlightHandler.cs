namespace Vesk.TestSupport;

/// <summary>
/// The client's transport with a count of the exchanges still under way, so a frame-stepped wait
/// knows when it is waiting on the network rather than on the game.
/// </summary>
public sealed class InFlightHandler : DelegatingHandler
{
    private int _inFlight;

    public InFlightHandler(HttpMessageHandler inner)
        : base(inner)
    {
    }

    public bool IsBusy => Volatile.Read(ref _inFlight) > 0;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _inFlight);
        try
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            // The body is read here, so the exchange counts as under way until it has all arrived.
            await response.Content.LoadIntoBufferAsync(cancellationToken).ConfigureAwait(false);
            return response;
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }
}
