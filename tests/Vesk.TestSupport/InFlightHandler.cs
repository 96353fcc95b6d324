namespace Vesk.TestSupport;

/// <summary>
/// The client's transport, run off the game's thread as a real connection is, with a count of the
/// exchanges under way so a frame-stepped wait can await the network instead of spinning frames.
/// </summary>
public sealed class InFlightHandler : DelegatingHandler
{
    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _idle = new(true);
    private int _inFlight;

    public InFlightHandler(HttpMessageHandler inner)
        : base(inner)
    {
    }

    /// <summary>Waits up to the time given until no exchange is under way; false when one still is.</summary>
    public bool WaitIdle(TimeSpan timeout) => _idle.Wait(timeout);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Change(+1);
        try
        {
            // Off the main thread: the server's side must never need a game frame to answer.
            return await Task.Run(
                async () =>
                {
                    var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
                    // The body is read here, so the exchange counts as under way until all of it arrived.
                    await response.Content.LoadIntoBufferAsync(cancellationToken).ConfigureAwait(false);
                    return response;
                },
                cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            Change(-1);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _idle.Dispose();
        }

        base.Dispose(disposing);
    }

    private void Change(int by)
    {
        lock (_gate)
        {
            _inFlight += by;
            if (_inFlight == 0)
            {
                _idle.Set();
            }
            else
            {
                _idle.Reset();
            }
        }
    }
}
