using Microsoft.AspNetCore.Http;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>
/// Request bodies, read whole into memory up to the server's limit. A body over the limit is refused
/// as soon as it is known to be too long, without reading the rest into memory.
/// </summary>
public static class RequestBodies
{
    private const int Chunk = 16 * 1024;

    /// <param name="cancellationToken">Ends the read as a broken body (the sender's deadline, or its going away).</param>
    public static async Task<byte[]> ReadBytes(HttpRequest request, int maxBytes, CancellationToken cancellationToken)
    {
        if (request.ContentLength > maxBytes)
        {
            throw TooLarge();
        }

        // Memory is taken as the bytes arrive, not as announced: a sender that announces the largest
        // body and sends a trickle holds no more than the trickle.
        using var buffer = new MemoryStream((int)Math.Min(request.ContentLength ?? Chunk, Chunk));
        var chunk = new byte[Chunk];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk, cancellationToken)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    throw TooLarge();
                }

                buffer.Write(chunk, 0, read);
            }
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
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // The sender went away in the middle of its body; there is nobody left to answer.
            throw new ProtocolRefusal(StatusCodes.Status400BadRequest, ProtocolRefusal.Reasons.BrokenBody);
        }

        return buffer.GetBuffer().Length == buffer.Length ? buffer.GetBuffer() : buffer.ToArray();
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
