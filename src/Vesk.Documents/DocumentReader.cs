using System.Buffers.Binary;

namespace Vesk.Documents;

/// <summary>A read position over a document held in memory; running past the end is an end-of-data failure.</summary>
internal ref struct DocumentReader
{
    private readonly ReadOnlySpan<byte> _bytes;
    private HashSet<string>? _sharedKeys;

    public DocumentReader(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        Position = 0;
        Depth = 0;
        ReserveBudget = bytes.Length;
        _sharedKeys = null;
    }

    /// <summary>The short dictionary keys met so far, so repeated keys share one string.</summary>
    public HashSet<string> SharedKeys => _sharedKeys ??= new HashSet<string>(StringComparer.Ordinal);

    public int Position { get; private set; }

    /// <summary>How many lists and dictionaries enclose the value being read.</summary>
    public int Depth { get; set; }

    /// <summary>The bytes left to back container slots reserved before their elements are read.</summary>
    public int ReserveBudget { get; set; }

    public readonly int Remaining => _bytes.Length - Position;

    public byte ReadByte()
    {
        if (Position >= _bytes.Length)
        {
            throw new EndOfStreamException();
        }

        return _bytes[Position++];
    }

    public ReadOnlySpan<byte> ReadBytes(int count)
    {
        if (count > Remaining)
        {
            throw new EndOfStreamException();
        }

        var slice = _bytes.Slice(Position, count);
        Position += count;
        return slice;
    }

    public sbyte ReadInt8() => (sbyte)ReadByte();

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(ReadBytes(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(ReadBytes(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(ReadBytes(8));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(ReadBytes(4));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(ReadBytes(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(ReadBytes(8));
}
