namespace Vesk.Documents;

/// <summary>
/// A written document kept in a buffer of its own, which the next document written into it reuses:
/// a document that is written again and again (the save) costs no new memory once the buffer fits it.
/// </summary>
public sealed class DocumentBuffer
{
    public DocumentBuffer(int capacity = 64 * 1024)
    {
        Writer = new DocumentWriter(capacity);
    }

    /// <summary>The document last written; empty before the first one and after a write that failed.</summary>
    public ReadOnlySpan<byte> Written => Writer.WrittenSpan;

    public int Length => Writer.WrittenSpan.Length;

    internal DocumentWriter Writer { get; }

    public byte[] ToArray() => Writer.WrittenSpan.ToArray();
}
