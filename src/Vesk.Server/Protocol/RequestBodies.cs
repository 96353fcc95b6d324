using System.Buffers;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>
/// Request bodies, read whole into memory up to the server's limit. A body over the limit is refused
/// as soon as it is known to be too long, without reading the rest into memory.
/// </summary>
public static class RequestBodies
{
    private const int Chunk = 16 * 1024;

    /// <summary>Bodies up to this announced length are given their whole array at once (a save is about 16 KB).</summary>
    private const int SmallBody = 64 * 1024;

    /// <summary>
    /// The most of a refused body the server still takes in after its answer, so that a sender of
    /// a small one reads the answer before the connection goes; a longer one is not read at all.
    /// </summary>
    public const int UnreadBodyAllowance = 64 * 1024;

    /// <param name="cancellationToken">Ends the read as a broken body (the sender's deadline, or its going away).</param>
    public static async Task<byte[]> ReadBytes(HttpRequest request, int maxBytes, CancellationToken cancellationToken)
    {
        if (request.ContentLength > maxBytes)
        {
            throw TooLarge();
        }

        try
        {
            // A body of an honest save's size is read straight into an array of its announced length.
            // Memory for a longer one is taken as its bytes arrive, not as announced: a sender that
            // announces the largest body and sends a trickle holds no more than the trickle.
            return request.ContentLength is { } length and <= SmallBody
                ? await ReadExactly(request.Body, (int)length, cancellationToken)
                : await ReadGrowing(request.Body, maxBytes, cancellationToken);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw TooLarge();
        }
        catch (BadHttpRequestException e)
        {
            // A sender too slow for the minimum data rate (408), or one that stopped short of the
            // length it announced: the sender's failure, answered as a refusal like any other.
            throw new ProtocolRefusal(e.StatusCode, ProtocolRefusal.Reasons.BrokenBody);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or EndOfStreamException)
        {
            // The sender went away in the middle of its body; there is nobody left to answer.
            throw new ProtocolRefusal(StatusCodes.Status400BadRequest, ProtocolRefusal.Reasons.BrokenBody);
        }
    }

    private static async Task<byte[]> ReadExactly(Stream body, int length, CancellationToken cancellationToken)
    {
        var bytes = GC.AllocateUninitializedArray<byte>(length);
        await body.ReadExactlyAsync(bytes, cancellationToken);
        return bytes;
    }

    private static async Task<byte[]> ReadGrowing(Stream body, int maxBytes, CancellationToken cancellationToken)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Chunk);
        var filled = 0;
        try
        {
            int read;
            while ((read = await body.ReadAsync(buffer.AsMemory(filled), cancellationToken)) > 0)
            {
                filled += read;
                if (filled > maxBytes)
                {
                    throw TooLarge();
                }

                if (filled == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(Math.Min(2 * buffer.Length, maxBytes + 1));
                    buffer.AsSpan(0, filled).CopyTo(larger);
                    buffer.AsSpan(0, filled).Clear();
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
            }

            return buffer.AsSpan(0, filled).ToArray();
        }
        finally
        {
            // A save holds its sender's authentication string: none is left behind in the pool.
            buffer.AsSpan(0, Math.Min(filled, buffer.Length)).Clear();
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// A call refused before its body was read whole (too large, too slow, turned away unread) gives
    /// up the rest of it: its connection closes after the answer, and the framework, which would
    /// otherwise read a left-over body to its end (up to the largest allowed, for seconds), takes in
    /// at most <see cref="UnreadBodyAllowance"/>. A body already partly read stops at the largest
    /// allowed, which the framework's own limit holds.
    /// </summary>
    public static void Forgo(HttpContext context)
    {
        if (context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false })
        {
            return;
        }

        context.Response.Headers.Connection = "close";
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = Math.Min(limit.MaxRequestBodySize ?? long.MaxValue, UnreadBodyAllowance);
        }
    }

    /// <summary>The body as a document with a dictionary root; anything else refuses the call.</summary>
    public static Dictionary<string, object?> ParseDocument(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.EmptyBody);
        }

        Dictionary<string, object?>? document;
        try
        {
            document = VeskBinaryFormat.Read(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Every way a document can be broken (checksum, tags, truncation, key codes) is the sender's fault.
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.BadDocument);
        }

        return document ?? throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.BadDocument);
    }

    internal static ProtocolRefusal TooLarge() =>
        new(StatusCodes.Status413PayloadTooLarge, ProtocolRefusal.Reasons.TooLarge);
}
