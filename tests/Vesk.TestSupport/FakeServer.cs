/*
 * Stands in for the network beneath an HTTP client, so tests can script failures and inspect what
 * was sent. A request is reduced by Key to a short call name such as "/sync", which selects both
 * its queued faults and its plain answer. SendAsync records the request and takes at most one
 * fault under the lock, then produces the response outside it. Tests queue faults with Fail before
 * the call they should hit, and read the traffic back through To.
 */
using System.Net;
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.TestSupport;

/// <summary>
/// A scripted transport for headless tests: every request is recorded and answered by the game's
/// protocol in its simplest form, unless a fault queued for its path answers first.
/// </summary>
public sealed class FakeServer : HttpMessageHandler
{
    public const string Stat = "http://127.0.0.1:9/stat";
    public const string Data = "http://127.0.0.1:9/data";

    /// <summary>
    /// Guards the request list, the fault queues and the in-flight count, since requests may arrive
    /// on several threads.
    /// </summary>
    private readonly object _gate = new();
    private readonly Dictionary<string, Queue<Fault>> _faults = new();
    private int _inFlight;

    public delegate Task<HttpResponseMessage> Fault(CancellationToken cancellation);

    public List<(string Method, string Url, byte[] Body)> Requests { get; } = [];

    /// <summary>
    /// Peak of overlapping requests over the whole life of the server, never reset; 1 means no two
    /// overlapped.
    /// </summary>
    public int MostInFlight { get; private set; }

    /// <summary>Answers by path ending ("/status", "/sync", "/data", ...), overriding the plain protocol.</summary>
    public Dictionary<string, Func<Dictionary<string, object?>>> Answers { get; } = new()
    {
        ["/status"] = () => new() { ["status"] = "ok", ["time"] = 1_800_000_000.0 },
        ["/urls"] = () => new() { ["urls"] = new List<object?> { Data } },
        ["/auth"] = () => new() { ["auth"] = "secret-auth" },
        ["/sync"] = () => new() { ["status"] = "ok", ["action"] = "keep" },
        ["/over"] = () => new() { ["action"] = "keep", ["data"] = new Dictionary<string, object?>() },
        ["/tear"] = () => new() { ["status"] = "ok" },
        ["/data"] = () => new() { ["status"] = "ok" },
    };

    public IEnumerable<(string Method, string Url, byte[] Body)> To(string call)
    {
        lock (_gate)
        {
            return Requests.Where(r => Key(r.Url) == call).ToList();
        }
    }

    /// <summary>
    /// The call must be in the form Key returns, leading slash included, or the fault is never
    /// matched. Faults are used once each, in order: after Fail("/sync", TimesOut, Dropped) the
    /// first sync hangs, the second throws and the third gets the plain answer.
    /// </summary>
    public void Fail(string call, params Fault[] faults)
    {
        lock (_gate)
        {
            if (!_faults.TryGetValue(call, out var queue))
            {
                _faults[call] = queue = new Queue<Fault>();
            }

            foreach (var fault in faults)
            {
                queue.Enqueue(fault);
            }
        }
    }

    public static Fault Code(HttpStatusCode code) => _ => Task.FromResult(new HttpResponseMessage(code) { Content = new ByteArrayContent([]) });

    public static Fault TimesOut => async cancellation =>
    {
        // Ends only when the token is cancelled, so the caller needs a timeout or it waits
        // forever.
        await Task.Delay(Timeout.Infinite, cancellation);
        throw new InvalidOperationException("unreachable");
    };

    public static Fault Dropped => _ => throw new HttpRequestException("The connection was reset");

    public static Fault Broken => _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([1, 2, 3, 4, 5, 6, 7]) });

    public static Fault Json(string json) => _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(json) });

    public static Fault Answer(Dictionary<string, object?> document) => _ => Task.FromResult(Ok(document));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var url = request.RequestUri!.ToString();
        // Read before the lock is taken, because an await is not allowed inside one.
        var body = request.Content == null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        Fault? fault = null;
        lock (_gate)
        {
            Requests.Add((request.Method.Method, url, body));
            MostInFlight = Math.Max(MostInFlight, ++_inFlight);
            if (_faults.TryGetValue(Key(url), out var queue) && queue.Count > 0)
            {
                fault = queue.Dequeue();
            }
        }

        try
        {
            // Gives control back before answering; otherwise a request could finish within the
            // call and overlaps from one thread would never be counted.
            await Task.Yield();
            if (fault != null)
            {
                return await fault(cancellationToken);
            }

            // A call name with no entry throws KeyNotFoundException to the sender; the finally
            // still lowers the count.
            return Ok(Answers[Key(url)]());
        }
        finally
        {
            lock (_gate)
            {
                _inFlight--;
            }
        }
    }

    private static HttpResponseMessage Ok(Dictionary<string, object?> document) =>
        new(HttpStatusCode.OK) { Content = new ByteArrayContent(VeskBinaryFormat.Write(document)) };

    private static string Key(string url)
    {
        // AbsolutePath drops the query, so "/data?x=1" still gives "/data". Anything below
        // "/stat/urls/" needs its own case, as its last segment varies.
        var path = new Uri(url).AbsolutePath;
        if (path.StartsWith("/stat/urls/", StringComparison.Ordinal))
        {
            return "/urls";
        }

        return path[path.LastIndexOf('/')..];
    }
}
