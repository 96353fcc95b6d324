using Microsoft.AspNetCore.Http;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>
/// Caps how many request bodies are read at once. Every body may take up to the body limit in
/// memory and more again as a parsed tree, so without a cap a handful of senders of large bodies
/// could take the server's memory. A call waits a while for a place (an honest body takes
/// milliseconds); one that finds none in time is answered 429 "busy", which the game takes as a
/// lost connection and retries. A waiting call has not read its body, so waiting costs little.
/// A place covers reading and handling the body; a call that has handed its body on and only waits
/// (an upload waiting for its commit) gives its place back early with <see cref="Leave"/>, so the
/// commit wait never keeps the next bodies from being read and queued for the same commit.
/// </summary>
public sealed class BodyGate
{
    private readonly SemaphoreSlim _places;
    private readonly TimeSpan _wait;

    public BodyGate(int places, TimeSpan wait)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(places, 1);
        _places = new SemaphoreSlim(places, places);
        _wait = wait;
    }

    public async Task Invoke(HttpContext context, RequestDelegate next)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            await next(context);
            return;
        }

        bool entered;
        try
        {
            entered = await _places.WaitAsync(_wait, context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            // The sender gave up while waiting.
            return;
        }

        if (!entered)
        {
            var bytes = VeskBinaryFormat.Write(new Dictionary<string, object?> { [ProtocolKeys.Status] = ProtocolRefusal.Reasons.Busy });
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            context.Response.ContentType = "application/octet-stream";
            context.Response.ContentLength = bytes.Length;
            try
            {
                await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException)
            {
                // The sender went away before it could be told.
            }

            return;
        }

        var place = new Place(_places);
        context.Features.Set(place);
        try
        {
            await next(context);
        }
        finally
        {
            place.Release();
        }
    }

    /// <summary>Gives the call's place back before the call ends; nothing when it holds none.</summary>
    public static void Leave(HttpContext context) => context.Features.Get<Place>()?.Release();

    /// <summary>A call's place, given back once however many times it is released.</summary>
    private sealed class Place(SemaphoreSlim places)
    {
        private int _released;

        public void Release()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
            {
                places.Release();
            }
        }
    }
}
