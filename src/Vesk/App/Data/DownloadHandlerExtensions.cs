/*
 * Answers flow from Get, which tries one mirror after another, into either parser, which read the
 * same body as binary or as JSON text. The GetAwaiter overloads are separate: the compiler binds
 * to them when code awaits a promise.
 */
using Vesk.Content.Raw;
using System.Runtime.CompilerServices;
using Vesk.Foundation;
using Vesk.Documents;

namespace Vesk.App.Data;

/// <summary>GETs over mirror lists, decoding of answers, and awaiting the library's promises as tasks.</summary>
public static class DownloadHandlerExtensions
{
    public static async Task<DownloadHandler> Get(VeskNetwork network, UrlRobin robin, string postfix, int attempts)
    {
        // A negative count becomes robin.Length, so -1 with a Length of 3 allows three tries; zero
        // stays zero and sends nothing.
        if (attempts < 0)
        {
            attempts = robin.Length;
        }

        System.Exception? lastFailure = null;
        for (var attempt = 1; attempt <= attempts && !robin.IsEmpty; attempt++)
        {
            try
            {
                return await network.Get(robin.Url + postfix);
            }
            catch (System.Exception e)
            {
                lastFailure = e;
                // Runs after the final failure too, so the caller's robin stays rotated once per
                // failed try.
                robin.Rotate();
            }
        }

        // Only the newest failure reaches the caller; the 400 stands for no try made, from an
        // empty robin or zero attempts.
        throw lastFailure ?? new VeskNetwork.Exception(400);
    }

    public static Dictionary<string, object?>? ParseVeskBinary(this DownloadHandler response) => VeskBinaryFormat.Read(response.Data);

    /// <summary>An object gives its members, null gives nothing, any other value is a cast failure.</summary>
    public static Dictionary<string, object?>? ParseJSON(this DownloadHandler response)
    {
        var value = RawJson.Parse(response.Text);
        return value switch
        {
            null => null,
            Dictionary<string, object?> node => node,
            _ => throw new InvalidCastException("The JSON answer is not an object"),
        };
    }

    public static TaskAwaiter<bool> GetAwaiter(this QoPromise promise)
    {
        var source = new TaskCompletionSource<bool>();
        // The await stays pending until this callback runs; TrySetResult makes a repeated call
        // harmless.
        promise.Then(() => source.TrySetResult(true));
        return source.Task.GetAwaiter();
    }

    public static TaskAwaiter<T> GetAwaiter<T>(this QoPromise<T> promise)
    {
        var source = new TaskCompletionSource<T>();
        promise.Then(value => { source.TrySetResult(value); });
        return source.Task.GetAwaiter();
    }
}
