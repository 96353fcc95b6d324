using System.Net.Http.Headers;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

/// <summary>
/// The one request queue of the game: every exchange is sent in the order it was queued, one at a
/// time, from a serving task on the main thread, so a slow server delays what is behind it instead of
/// racing it. A request queued while the queue is empty leaves at once.
/// </summary>
public sealed partial class VeskNetwork
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The largest answer read. The biggest honest ones (reference data, a save coming back) are a
    /// few megabytes; a longer answer fails as a lost connection instead of taking the game's memory.
    /// </summary>
    public const int MaxAnswerBytes = 32 * 1024 * 1024;

    private readonly Queue<Request> _requestQueue = new();
    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;
    private TaskCompletionSource? _idle;

    public VeskNetwork()
        : this(new SocketsHttpHandler(), DefaultTimeout)
    {
    }

    /// <summary>With the transport and the timeout from elsewhere (tests, tools).</summary>
    public VeskNetwork(HttpMessageHandler handler, TimeSpan timeout)
    {
        _timeout = timeout;
        // The timeout is the exchange's own, body included (see Send).
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Requests queued and not yet sent (diagnostics and tests).</summary>
    public int QueuedCount => _requestQueue.Count;

    public Task<DownloadHandler> Get(string url)
    {
        Log.Info("Netw.Get: {0}", url);
        return Enqueue(new HttpRequestMessage(HttpMethod.Get, url));
    }

    public Task<DownloadHandler> Post(string url, byte[] bytes, string? session)
    {
        if (session != null)
        {
            url = url + "?session=" + session;
        }

        Log.Info("Netw.Post: {0}", url);
        var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        return Enqueue(new HttpRequestMessage(HttpMethod.Post, url) { Content = content });
    }

    /// <summary>The serving task: started once, it never ends.</summary>
    public async Task Run()
    {
        while (true)
        {
            if (_requestQueue.Count == 0)
            {
                // Parked until a request comes: it leaves at once instead of at the next frame.
                _idle = new TaskCompletionSource();
                await _idle.Task;
                _idle = null;
                continue;
            }

            var request = _requestQueue.Dequeue();
            var (code, error) = await Send(request);
            if (error != null)
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "HTTP returned code {0}: {1}", code, error));
                request.Task.TrySetException(new Exception(code));
            }
            else
            {
                request.Task.TrySetResult(request.Handler);
            }
        }
    }

    private Task<DownloadHandler> Enqueue(HttpRequestMessage message)
    {
        var request = new Request(message);
        _requestQueue.Enqueue(request);
        _idle?.TrySetResult();
        return request.Task.Task;
    }

    // The serving task reads one answer at a time: the chunk and the growing copy are kept from one answer to the next.
    private readonly byte[] _chunk = new byte[16 * 1024];
    private readonly MemoryStream _answer = new();

    private async Task<byte[]> ReadCapped(HttpContent content, CancellationToken cancellation)
    {
        var length = content.Headers.ContentLength;
        if (length > MaxAnswerBytes)
        {
            throw new HttpRequestException("The answer is longer than " + MaxAnswerBytes + " bytes");
        }

        await using var body = await content.ReadAsStreamAsync(cancellation);
        if (length is { } known)
        {
            // The length is given: the answer is read straight into an array of its size.
            if (known == 0)
            {
                return [];
            }

            var exact = new byte[known];
            await body.ReadExactlyAsync(exact, cancellation);
            return exact;
        }

        _answer.SetLength(0);
        int read;
        while ((read = await body.ReadAsync(_chunk, cancellation)) > 0)
        {
            if (_answer.Length + read > MaxAnswerBytes)
            {
                throw new HttpRequestException("The answer is longer than " + MaxAnswerBytes + " bytes");
            }

            _answer.Write(_chunk, 0, read);
        }

        var bytes = _answer.ToArray();

        // A big answer (the reference data) is not held on to after it was read.
        if (_answer.Capacity > _chunk.Length * 4)
        {
            _answer.SetLength(0);
            _answer.Capacity = _chunk.Length;
        }

        return bytes;
    }

    // Every way an exchange can end becomes a code and an error text; nothing escapes the serving task.
    private async Task<(long Code, string? Error)> Send(Request request)
    {
        try
        {
            using var timeout = new CancellationTokenSource(_timeout);
            // A fixed-step host holds its frames until the answer is in, so a headless run never outpaces the server.
            using (IoWait.Begin())
            {
                using var response = await _client.SendAsync(request.WebRequest, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
                var code = (long)response.StatusCode;
                request.Handler.Data = await ReadCapped(response.Content, timeout.Token);
                return response.IsSuccessStatusCode ? (code, null) : (code, "HTTP/1.1 " + code + " " + response.ReasonPhrase);
            }
        }
        catch (OperationCanceledException)
        {
            return (0, "Request timeout");
        }
        catch (System.Exception e)
        {
            return (0, e.Message);
        }
        finally
        {
            request.WebRequest.Dispose();
        }
    }
}
