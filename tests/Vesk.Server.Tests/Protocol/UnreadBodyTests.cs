using System.Net;
using System.Net.Sockets;
using System.Text;
using Vesk.Documents;

namespace Vesk.Server.Tests.Protocol;

/// <summary>
/// A body the server refuses before it has read it is not read afterwards either: the refusal is
/// answered and the connection closed while the sender still holds its body, so a sender of huge
/// bodies costs the server the request line and no more.
/// </summary>
public sealed class UnreadBodyTests
{
    private const int Limit = 256 * 1024;

    /// <summary>
    /// Well below the five seconds the server's framework would otherwise spend waiting for the
    /// rest of a body it drains, and far above what an answer on loopback takes.
    /// </summary>
    private static readonly TimeSpan _closeBound = TimeSpan.FromSeconds(3);

    public static TheoryData<string, string, int, string> Cases => new()
    {
        // An announced length over the limit, twice the limit as the huge senders send.
        { "sync", "length", 2 * Limit, "413 too_large" },
        // A body without a length is cut as it passes the limit; the sender then stalls.
        { "sync", "chunked", Limit + 1, "413 too_large" },
        // An upload for nobody is refused on its path; its body, well within the limit, is not drained.
        { "data", "length", Limit / 2, "403 unknown_user" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_refused_body_is_answered_and_its_connection_closed_without_the_rest_being_read(string call, string framing, int bytes, string expected)
    {
        await using var server = await LoopbackServer.StartAsync(o => o.MaxBodyBytes = Limit);
        var address = new Uri(server.Host.Address);
        using var client = await LoopbackFrom.Connect(address, IPAddress.Loopback);
        var stream = client.GetStream();
        var head = $"POST /data/v2/users/{Guid.NewGuid():D}/{call} HTTP/1.1\r\nHost: {address.Authority}\r\n"
            + (framing == "length" ? $"Content-Length: {bytes}\r\n\r\n" : "Transfer-Encoding: chunked\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        if (framing == "chunked")
        {
            // One chunk past the limit, and no end: only the limit's own check can end the read.
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{bytes:x}\r\n"));
            await stream.WriteAsync(new byte[bytes]);
        }

        // Nothing more is sent: the answer and the end of the connection must come all the same.
        using var bound = new CancellationTokenSource(_closeBound);
        var received = new MemoryStream();
        try
        {
            await stream.CopyToAsync(received, bound.Token);
        }
        catch (OperationCanceledException)
        {
            Assert.Fail($"The connection was still open after {_closeBound.TotalSeconds} s: the server waited for the rest of the body");
        }
        catch (IOException)
        {
            // A reset after the answer ends the connection as well.
        }

        Assert.Equal(expected, Answer(received.ToArray()));
        Assert.Equal("ok", (await server.Client.Status(0, 1)).Status);
    }

    /// <summary>"CODE status" of a raw answer.</summary>
    private static string Answer(byte[] raw)
    {
        var text = Encoding.Latin1.GetString(raw);
        var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        Assert.True(end > 0, "no whole answer: " + text);
        var code = text.Split(' ')[1];
        var document = VeskBinaryFormat.Read(raw.AsSpan(end + 4).ToArray());
        return code + " " + document?["status"];
    }
}
