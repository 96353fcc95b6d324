using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vesk.Server.Tests.Protocol;

/// <summary>Senders that trickle their bodies must not keep honest devices from syncing and saving.</summary>
public sealed class SlowSenderTests
{
    /// <summary>
    /// Four senders without an account announce the largest body to the sync and send it at 300 B/s,
    /// each from an address of its own; meanwhile an honest device syncs and saves again and again.
    /// </summary>
    [Fact]
    public async Task Four_slow_senders_do_not_stop_an_honest_device_from_saving()
    {
        await using var server = await LoopbackServer.StartAsync();
        var address = new Uri(server.Host.Address);
        using var stop = new CancellationTokenSource();
        var senders = Enumerable.Range(2, 4)
            .Select(i => Trickle(address, IPAddress.Parse($"127.0.0.{i}"), VeskServerOptions.DefaultMaxBodyBytes, stop.Token))
            .ToList();
        // Long enough for every trickling body to be under way and past Kestrel's grace.
        await Task.Delay(TimeSpan.FromSeconds(6));

        var (id, auth) = await server.Client.NewUser();
        var answers = new List<(HttpStatusCode, string?)>();
        for (var index = 1; index <= 8; index++)
        {
            var upload = await server.Client.Upload(id, GameClient.SaveFile(id, auth, index));
            var sync = await server.Client.Sync(id, auth, index + 1);
            answers.Add((upload.Code, upload.Status));
            answers.Add((sync.Code, sync.Text("action")));
        }

        await stop.CancelAsync();
        await Task.WhenAll(senders);
        Assert.All(answers.Where((_, i) => i % 2 == 0), a => Assert.Equal((HttpStatusCode.OK, "ok"), a));
        Assert.All(answers.Where((_, i) => i % 2 == 1), a => Assert.Equal((HttpStatusCode.OK, "keep"), a));
    }

    /// <summary>A sync for an id nobody registered, its body sent a few bytes at a time, until told to stop or cut off.</summary>
    private static async Task Trickle(Uri server, IPAddress from, int length, CancellationToken stop)
    {
        using var client = await LoopbackFrom.Connect(server, from);
        var stream = client.GetStream();
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"POST /data/v2/users/{Guid.NewGuid():D}/sync HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Length: {length}\r\n\r\n"), stop);
            var bytes = new byte[30];
            while (!stop.IsCancellationRequested)
            {
                await stream.WriteAsync(bytes, stop);
                await Task.Delay(100, stop);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
        {
            // Told to stop, or cut off by the server.
        }
    }
}
