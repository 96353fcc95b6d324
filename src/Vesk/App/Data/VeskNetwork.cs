using System.Net.Http.Headers;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Data;

/// <summary>
/// The one request queue of the game: every exchange is sent in the order it was queued, one at a
/// time, from a serving task stepped on the main thread, so a slow server delays what is behind it
/// instead of racing it.
/// </summary>
public sealed partial class VeskNetwork
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly Queue<Request> _requestQueue = new();
    private readonly Func<Task> _nextFrame;
    private readonly HttpClient _client;

    public VeskNetwork()
        : this(() => QoInjector.Require<QoSystem>().NextTick, new SocketsHttpHandler(), DefaultTimeout)
    {
    }

    /// <summary>With the frame wait, the transport and the timeout from elsewhere (tests, tools).</summary>
    public VeskNetwork(Func<Task> nextFrame, HttpMessageHandler handler, TimeSpan timeout)
    {
        _nextFrame = nextFrame;
        _client = new HttpClient(handler) { Timeout = timeout };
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
                await _nextFrame();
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
        return request.Task.Task;
    }

    // Every way an exchange can end becomes a code and an error text; nothing escapes the serving task.
    private async Task<(long Code, string? Error)> Send(Request request)
    {
        try
        {
            using var response = await _client.SendAsync(request.WebRequest, HttpCompletionOption.ResponseContentRead);
            var code = (long)response.StatusCode;
            request.Handler.Data = await response.Content.ReadAsByteArrayAsync();
            return response.IsSuccessStatusCode ? (code, null) : (code, "HTTP/1.1 " + code + " " + response.ReasonPhrase);
        }
        catch (TaskCanceledException)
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
