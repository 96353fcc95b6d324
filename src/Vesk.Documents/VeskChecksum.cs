namespace Vesk.Documents;

/// <summary>
/// The 32-bit checksum that closes every binary document and makes the sign-in value. A reflected,
/// table-driven CRC-32 over our own generator, so a document damaged on disk or in transit is refused.
/// </summary>
public static class VeskChecksum
{
    /// <summary>
    /// The generator in reflected form. The game server computes the same checksum over the documents
    /// it reads and writes and over the sign-in value, so both sides take it from here.
    /// </summary>
    public const uint Generator = 0x82F63B78u;

    private static readonly uint[] _table = BuildTable();

    public static uint Compute(byte[] bytes, long length)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, bytes.LongLength);
        return Compute(bytes.AsSpan(0, (int)length));
    }

    public static uint Compute(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Compute(bytes.AsSpan());
    }

    public static uint Compute(MemoryStream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.TryGetBuffer(out var buffer))
        {
            return Compute(buffer.AsSpan());
        }

        return Compute(stream.ToArray());
    }

    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        var table = _table;
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = table[(b ^ crc) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var c = i;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? Generator ^ (c >> 1) : c >> 1;
            }

            table[i] = c;
        }

        return table;
    }
}
