namespace Vesk.Server.Protocol;

/// <summary>
/// The binary document format on the wire. Bodies in both directions are documents whose root is a
/// string-keyed dictionary; the save upload's body is the save file itself, also a document.
/// </summary>
public interface IDocumentFormat
{
    /// <summary>The root dictionary of a whole document, or null for a null root. Throws when the bytes are not a document.</summary>
    Dictionary<string, object?>? Read(byte[] bytes);

    /// <summary>The whole document for the given root.</summary>
    byte[] Write(Dictionary<string, object?> root);

    /// <summary>The game's document checksum, the same one the client signs game-service ids with.</summary>
    uint Checksum(byte[] bytes);
}
