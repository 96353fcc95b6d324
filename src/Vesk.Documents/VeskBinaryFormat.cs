namespace Vesk.Documents;

/// <summary>
/// The game's binary document: the save file, the reference data and every server body. Integers are
/// LEB128 groups, the most frequent save keys are one-byte codes, and version 2 ends with a checksum.
/// </summary>
public static partial class VeskBinaryFormat
{
    public const int Version = 2;

    /// <summary>
    /// How deep lists and dictionaries may nest. Our documents stay far below it; the limit keeps a
    /// hostile document from overflowing the stack (which would end the process) and a cyclic tree
    /// from doing the same on the way out.
    /// </summary>
    public const int MaxDepth = 256;

    // Indexed by key code; unassigned codes hold null.
    private static readonly string?[] _keyValues = BuildKeyValues();

    private static readonly Dictionary<string, int> _keyCodes = BuildKeyCodes(_keyValues);

    /// <summary>Parses a whole document; null when its root is the null value.</summary>
    public static Dictionary<string, object?>? Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Read(bytes.AsSpan());
    }

    public static Dictionary<string, object?>? Read(ReadOnlySpan<byte> bytes)
    {
        var reader = new DocumentReader(bytes);
        var version = ReadLEB(ref reader);
        if (version != 1 && version != 2)
        {
            throw new ParseException();
        }

        if (ReadLEB(ref reader) != 0)
        {
            throw new ParseException();
        }

        var root = ReadValue(ref reader, _keyValues);
        if (root != null && root is not Dictionary<string, object?>)
        {
            throw new InvalidCastException("The document's root is not a dictionary");
        }

        if (version == 2)
        {
            var expected = VeskChecksum.Compute(bytes[..reader.Position]);
            if (reader.ReadUInt32() != expected)
            {
                throw new ParseException();
            }
        }

        return (Dictionary<string, object?>?)root;
    }

    /// <summary>The whole version 2 document for the given root.</summary>
    public static byte[] Write(IDictionary<string, object?> root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var writer = new DocumentWriter();
        try
        {
            WriteLEB(writer, Version);
            WriteLEB(writer, 0);
            WriteValue(writer, root);
            writer.WriteUInt32(VeskChecksum.Compute(writer.WrittenSpan));
            return writer.ToArrayAndRelease();
        }
        finally
        {
            writer.Release();
        }
    }

    /// <summary>
    /// The whole version 2 document for the given root, written into a buffer that is kept from one
    /// document to the next, so writing the same document again allocates nothing.
    /// </summary>
    public static void Write(IDictionary<string, object?> root, DocumentBuffer into)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(into);
        var writer = into.Writer;
        writer.Reset();
        try
        {
            WriteLEB(writer, Version);
            WriteLEB(writer, 0);
            WriteValue(writer, root);
            writer.WriteUInt32(VeskChecksum.Compute(writer.WrittenSpan));
        }
        catch
        {
            // Half a document must never pass for a whole one.
            writer.Reset();
            throw;
        }
    }

    private static string?[] BuildKeyValues()
    {
        var table = new string?[42];
        table[1] = "id";
        table[2] = "time";
        table[3] = "user";
        table[4] = "auth";
        table[5] = "version";
        table[6] = "status";
        table[7] = "seed";
        table[8] = "name";
        table[11] = "amount";
        table[12] = "avatar";
        table[13] = "position";
        table[14] = "rotation";
        table[15] = "health";
        table[16] = "armor";
        table[17] = "speed";
        table[18] = "boost";
        table[20] = "inventories";
        table[21] = "inventory";
        table[22] = "equip";
        table[23] = "cells";
        table[24] = "loot";
        table[31] = "known";
        table[32] = "is_read";
        table[33] = "created";
        table[35] = "stack";
        table[36] = "count";
        table[37] = "start";
        table[38] = "left";
        table[39] = "end";
        table[40] = "point";
        table[41] = "notified";
        return table;
    }

    private static Dictionary<string, int> BuildKeyCodes(string?[] keyValues)
    {
        var codes = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var code = 0; code < keyValues.Length; code++)
        {
            if (keyValues[code] is { } key)
            {
                codes.Add(key, code);
            }
        }

        return codes;
    }
}
