using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Vesk.Documents;

/// <summary>A growing in-memory buffer that a document is written into.</summary>
internal sealed class DocumentWriter
{
    // Each UTF-16 unit gives at most three bytes of UTF-8; 42 of them fit a one-byte count.
    private const int ShortStringChars = 42;

    private readonly bool _pooled;
    private byte[] _buffer;
    private int _length;

    /// <summary>A writer over a buffer rented from the shared pool, returned by <see cref="Release"/>.</summary>
    public DocumentWriter()
    {
        _pooled = true;
        _buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
    }

    /// <summary>A writer that owns its buffer and keeps it from one document to the next.</summary>
    public DocumentWriter(int capacity)
    {
        _pooled = false;
        _buffer = new byte[capacity];
    }

    /// <summary>How many lists and dictionaries enclose the value being written.</summary>
    public int Depth { get; set; }

    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, _length);

    /// <summary>Starts a new document over the same buffer.</summary>
    public void Reset()
    {
        _length = 0;
        Depth = 0;
    }

    public void WriteByte(byte value)
    {
        if (_length == _buffer.Length)
        {
            Grow(1);
        }

        _buffer[_length++] = value;
    }

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(8), value);

    /// <summary>The UTF-8 byte count as LEB128, then the bytes.</summary>
    public void WriteString(string value)
    {
        if (value.Length <= ShortStringChars)
        {
            // At most 127 bytes of UTF-8, so the count is one byte: encode in one pass behind it.
            var span = Reserve(1 + (ShortStringChars * 3));
            var written = Encoding.UTF8.GetBytes(value, span[1..]);
            span[0] = (byte)written;
            _length -= span.Length - 1 - written;
            return;
        }

        var count = Encoding.UTF8.GetByteCount(value);
        WriteLeb((uint)count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    /// <summary>Seven bits a byte, least significant group first, high bit set while more follow.</summary>
    public void WriteLeb(uint value)
    {
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }

        WriteByte((byte)value);
    }

    private Span<byte> Reserve(int count)
    {
        if (_buffer.Length - _length < count)
        {
            Grow(count);
        }

        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }

    /// <summary>A copy of what was written; the working buffer goes back to the pool.</summary>
    public byte[] ToArrayAndRelease()
    {
        var bytes = WrittenSpan.ToArray();
        Release();
        return bytes;
    }

    public void Release()
    {
        if (_pooled && _buffer.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = [];
            _length = 0;
        }
    }

    private void Grow(int needed)
    {
        var size = Math.Max(_buffer.Length * 2, _length + needed);
        var bigger = _pooled ? ArrayPool<byte>.Shared.Rent(size) : new byte[size];
        WrittenSpan.CopyTo(bigger);
        if (_pooled)
        {
            ArrayPool<byte>.Shared.Return(_buffer);
        }

        _buffer = bigger;
    }
}
