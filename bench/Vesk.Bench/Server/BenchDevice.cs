using System.Diagnostics;
using System.Net.Http.Headers;
using Vesk.Documents;

namespace Vesk.Bench.Server;

/// <summary>One client of the save benchmark: its own HttpClient, its own user and a growing save index.</summary>
internal sealed class BenchDevice(HttpClient http, Uri uploadUrl, string id, string auth, string progress, SaveLatencies latencies) : IDisposable
{
    private int _index;

    public async Task Upload()
    {
        // Built here as the game builds it before each upload; small beside the round trip.
        var save = VeskBinaryFormat.Write(new Dictionary<string, object?>
        {
            ["guid"] = id,
            ["auth"] = auth,
            ["save"] = _index++,
            ["player"] = new Dictionary<string, object?> { ["name"] = progress },
        });
        var started = Stopwatch.GetTimestamp();
        using var content = new ByteArrayContent(save);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        using var response = await http.PostAsync(uploadUrl, content);
        var answer = VeskBinaryFormat.Read(await response.Content.ReadAsByteArrayAsync());
        latencies.Add(Stopwatch.GetElapsedTime(started));
        if (answer?["status"] as string != "ok")
        {
            throw new InvalidOperationException($"Upload answered {(int)response.StatusCode} {answer?["status"]}");
        }
    }

    public void Dispose() => http.Dispose();
}
