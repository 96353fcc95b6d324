using System.Net;
using System.Net.Sockets;

namespace Vesk.Server.Tests;

/// <summary>Connections from a chosen loopback address: on Linux every address of 127.0.0.0/8 reaches a server on 127.0.0.1.</summary>
public static class LoopbackFrom
{
    public static SocketsHttpHandler Handler(IPAddress? from) => new()
    {
        ConnectCallback = from is null ? null : async (context, cancellationToken) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellationToken);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    /// <summary>A raw connection to the server from the given address.</summary>
    public static async Task<TcpClient> Connect(Uri server, IPAddress from)
    {
        var client = new TcpClient(new IPEndPoint(from, 0)) { NoDelay = true };
        await client.ConnectAsync(server.Host, server.Port);
        return client;
    }
}
