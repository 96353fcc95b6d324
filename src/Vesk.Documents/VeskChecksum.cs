using System.Buffers.Binary;
using System.Numerics;

namespace Vesk.Documents;

/// <summary>
/// The 32-bit checksum that closes every binary document and makes the sign-in value: a reflected
/// CRC-32 over the generator below (CRC-32C), so a document damaged on disk or in transit is refused.
/// </summary>
public static class VeskChecksum
{
    /// <summary>
    /// The generator in reflected form. The game server computes the same checksum over the documents
    /// it reads and writes and over the sign-in value, so both sides take it from here.
    /// </summary>
    public const uint Generator = 0x82F63B78u;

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
        // The generator is CRC-32C's, which the processor computes itself (eight bytes a step);
        // the runtime falls back to its own table where it cannot.
        var crc = 0xFFFFFFFFu;
        while (bytes.Length >= sizeof(ulong))
        {
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
            bytes = bytes[sizeof(ulong)..];
        }

        foreach (var b in bytes)
        {
            crc = BitOperations.Crc32C(crc, b);
        }

        return ~crc;
    }
}
