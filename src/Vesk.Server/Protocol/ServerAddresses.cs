using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Vesk.Server.Protocol;

/// <summary>
/// The base addresses the server hands out: the status server's and the data server's. They come from
/// the configured public address or from the address Kestrel actually bound (a port of 0 becomes the
/// real one), never from a request's Host header, which the sender controls.
/// </summary>
public sealed class ServerAddresses
{
    public const string StatusPath = "/stat";
    public const string DataPath = "/data";

    private readonly IServer _server;
    private readonly string? _publicUrl;
    private string? _origin;
    private string? _bound;

    public ServerAddresses(IServer server, string? publicUrl)
    {
        _server = server;
        _publicUrl = string.IsNullOrWhiteSpace(publicUrl) ? null : publicUrl.TrimEnd('/');
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Origin => _origin ??= _publicUrl ?? Bound;

    /// <summary>The first address Kestrel bound, with the real port.</summary>
    public string Bound => _bound ??= BoundAddress();

    public string StatusBase => Origin + StatusPath;

    public string DataBase => Origin + DataPath;

    private string BoundAddress()
    {
        var addresses = _server.Features.Get<IServerAddressesFeature>()?.Addresses;
        var first = addresses?.FirstOrDefault()
            ?? throw new InvalidOperationException("The server has not bound an address yet.");
        return first.TrimEnd('/');
    }
}
