using System.Buffers.Binary;
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>Builds and picks apart raw documents for the byte-level tests.</summary>
internal static class DocumentBytes
{
    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", string.Empty, StringComparison.Ordinal));

    /// <summary>A version 2 document: the given bytes with their checksum appended.</summary>
    public static byte[] Sealed(params byte[] body)
    {
        var bytes = new byte[body.Length + 4];
        body.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(body.Length), VeskChecksum.Compute(body));
        return bytes;
    }

    public static byte[] Sealed(string hex) => Sealed(Hex(hex));

    /// <summary>Everything before the checksum, after checking that the checksum is right.</summary>
    public static byte[] Body(byte[] document)
    {
        var body = document[..^4];
        Assert.Equal(VeskChecksum.Compute(body), BinaryPrimitives.ReadUInt32LittleEndian(document.AsSpan(^4)));
        return body;
    }

    public static Dictionary<string, object?> Dict(params (string Key, object? Value)[] entries)
    {
        var dict = new Dictionary<string, object?>();
        foreach (var (key, value) in entries)
        {
            dict[key] = value;
        }

        return dict;
    }

    /// <summary>The bytes of one value as the writer puts it inside a one-entry dictionary under "zz".</summary>
    public static byte[] ValueBytes(object? value)
    {
        var body = Body(VeskBinaryFormat.Write(Dict(("zz", value))));
        // 02 00 15 01 12 02 7A 7A, then the value.
        return body[8..];
    }
}
