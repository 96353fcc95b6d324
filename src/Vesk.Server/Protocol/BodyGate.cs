using Microsoft.AspNetCore.Http;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>
/// Caps how many request bodies are read at once. Every body may take up to the body limit in
/// memory and more again as a parsed tree, so without a cap a handful of senders of large bodies
/// could take the server's memory. A call waits a while for a place (an honest body takes
/// milliseconds); one that finds none in time is answered 429 "busy", which the game takes as a
/// lost connection and retries. A waiting call has not read its body, so waiting costs little.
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

        try
        {
            await next(context);
        }
        finally
        {
            _places.Release();
        }
    }
}
