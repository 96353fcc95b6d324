// Seeded inputs: the same bytes every run, so a failure repeats.
#pragma warning disable RS0030
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>Whatever arrives, reading ends in a tree or in one of the format's own failures.</summary>
public class VeskBinaryFormatFuzzTests
{
    /// <summary>
    /// ReadSafely compares exact types with this list, so anything else, even a class derived from
    /// one of these, escapes and fails the test.
    /// </summary>
    private static readonly Type[] _allowed =
    [
        typeof(VeskBinaryFormat.ParseException), typeof(KeyNotFoundException), typeof(InvalidCastException),
        typeof(EndOfStreamException), typeof(FormatException),
    ];

    [Fact]
    public void Random_bytes_fail_cleanly()
    {
        var random = new Random(1);
        for (var i = 0; i < 5000; i++)
        {
            var bytes = new byte[random.Next(0, 200)];
            random.NextBytes(bytes);
            // About half of the longer inputs get a version 1 or 2 header. Version 2 will nearly
            // always stop at the checksum, while version 1 has none and goes on to the values.
            if (bytes.Length > 2 && random.Next(2) == 0)
            {
                // A plausible header, so the reader gets past it into the values.
                bytes[0] = (byte)random.Next(1, 3);
                bytes[1] = 0;
            }

            ReadSafely(bytes);
        }
    }

    [Fact]
    public void Mutated_documents_fail_cleanly_or_read()
    {
        var random = new Random(2);
        var reads = 0;
        for (var i = 0; i < 5000; i++)
        {
            var bytes = VeskBinaryFormat.Write(RandomDocuments.Tree(random));
            if (random.Next(2) == 0)
            {
                // Without the checksum the damage reaches the value parser.
                bytes[0] = 1;
            }

            Mutate(random, ref bytes);
            reads += ReadSafely(bytes) ? 1 : 0;
        }

        // Both outcomes must occur. If nothing read, or everything did, the mutations would not be
        // testing the parser's limits.
        Assert.InRange(reads, 1, 4999);
    }

    [Fact]
    public void Deep_nesting_is_refused_without_overflowing_the_stack()
    {
        foreach (var tag in new byte[] { 0x16, 0x15 })
        {
            var depth = 200_000;
            // Five bytes per level is more than needed: a list level takes two and a dictionary
            // level four, because of its key. The unused tail is cut off by the span passed to
            // Read.
            var bytes = new byte[3 + depth * 5];
            bytes[0] = 1;
            bytes[1] = 0;
            bytes[2] = 0x15;
            var at = 3;
            bytes[at++] = 1;
            for (var i = 0; i < depth; i++)
            {
                if (tag == 0x15)
                {
                    bytes[at++] = 0x1E;
                    bytes[at++] = 1;
                }

                bytes[at++] = tag;
                bytes[at++] = 1;
            }

            // A stack overflow cannot be caught in .NET and would end the whole test process, so
            // unbounded recursion would show up as a crash and not as a failed assertion.
            Assert.Throws<VeskBinaryFormat.ParseException>(() => VeskBinaryFormat.Read(bytes.AsSpan(0, at)));
        }
    }

    [Fact]
    public void Nesting_up_to_the_limit_reads()
    {
        object? value = 1;
        // MaxDepth - 1 lists and the root dictionary make exactly MaxDepth containers; the scalar
        // inside adds no level.
        for (var i = 0; i < VeskBinaryFormat.MaxDepth - 1; i++)
        {
            value = new List<object?> { value };
        }

        var root = new Dictionary<string, object?> { ["deep"] = value };
        Assert.NotNull(VeskBinaryFormat.Read(VeskBinaryFormat.Write(root)));

        // One more list goes over the limit. The writer refuses with InvalidOperationException,
        // where the reader would throw its ParseException.
        root["deep"] = new List<object?> { value };
        Assert.Throws<InvalidOperationException>(() => VeskBinaryFormat.Write(root));
    }

    [Theory]
    [InlineData(0x16, 0, true)]
    [InlineData(0x15, 0, true)]
    [InlineData(0x16, 1, false)]
    [InlineData(0x15, 1, false)]
    public void What_reads_writes_again_with_an_empty_container_innermost(byte emptyTag, int levelsOverLimit, bool reads)
    {
        // The root dictionary, then lists of one element each, then one empty container: an empty
        // container is one more level for the writer, so the reader must count it too.
        var bytes = new List<byte> { 1, 0, 0x15, 1, 0x12, 1, 0x61 };
        // The root and the empty container account for the 2: with levelsOverLimit 0 the total is
        // 1 + (MaxDepth - 2) + 1 = MaxDepth, and with 1 it is one too many.
        var lists = VeskBinaryFormat.MaxDepth - 2 + levelsOverLimit;
        for (var i = 0; i < lists; i++)
        {
            bytes.AddRange(new byte[] { 0x16, 1 });
        }

        bytes.AddRange(new byte[] { emptyTag, 0 });
        if (reads)
        {
            var root = VeskBinaryFormat.Read(bytes.ToArray())!;
            Assert.NotNull(VeskBinaryFormat.Read(VeskBinaryFormat.Write(root)));
        }
        else
        {
            Assert.Throws<VeskBinaryFormat.ParseException>(() => VeskBinaryFormat.Read(bytes.ToArray()));
        }
    }

    [Fact]
    public void Nested_counts_share_one_reservation_bounded_by_the_input()
    {
        // Dictionaries that each claim 1,024 entries, nested as deep as allowed, in a few kilobytes.
        var bytes = new List<byte> { 1, 0 };
        for (var i = 0; i < VeskBinaryFormat.MaxDepth; i++)
        {
            bytes.AddRange(new byte[] { 0x15, 0x80, 0x08, 0x12, 1, 0x61 });
        }

        // Zeros behind the headers make each claim of 1,024 entries believable on its own, so
        // checking every count separately against the bytes left would not stop the reservations
        // from adding up over the levels.
        bytes.AddRange(new byte[4000]);
        // Counts only this thread's allocations, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.ThrowsAny<Exception>(() => VeskBinaryFormat.Read(bytes.ToArray()));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 100 * bytes.Count, $"{allocated} bytes allocated for {bytes.Count} bytes of input");
    }

    [Fact]
    public void A_tree_inside_itself_is_refused_on_writing()
    {
        // The cycle runs through a list, root to list to root, so a writer that followed it
        // without a check would never finish.
        var root = new Dictionary<string, object?>();
        var list = new List<object?> { root };
        root["self"] = list;
        Assert.Throws<InvalidOperationException>(() => VeskBinaryFormat.Write(root));
    }

    [Fact]
    public void Forged_counts_fail_before_reserving_memory()
    {
        // A list, a dictionary and a string each claiming two billion elements or bytes, nested.
        var bytes = DocumentBytes.Hex("01 00 15 01 12 01 61 16 FF FF FF FF 07");
        // FF FF FF FF 07 is 2,147,483,647, and nothing follows it here. The count has to be
        // compared with the bytes left before memory is reserved; otherwise the failure would be
        // an OutOfMemoryException.
        Assert.Throws<EndOfStreamException>(() => VeskBinaryFormat.Read(bytes));
        Assert.Throws<EndOfStreamException>(() => VeskBinaryFormat.Read(DocumentBytes.Hex("01 00 15 FF FF FF FF 07 12 01 61 00")));
        Assert.Throws<EndOfStreamException>(() => VeskBinaryFormat.Read(DocumentBytes.Hex("01 00 15 01 12 FF FF FF FF 07 61")));

        // Counts that just fit the bytes left, nested as deep as allowed, stay small in memory.
        var nested = new List<byte> { 1, 0, 0x15, 1, 0x12, 1, 0x61 };
        for (var i = 0; i < VeskBinaryFormat.MaxDepth - 1; i++)
        {
            // FF FF 03 is 127 + 127 * 128 + 3 * 16384 = 65,535 elements. The 300,000 zero bytes
            // added below cover that count at every level, so no single count looks forged.
            nested.AddRange(new byte[] { 0x16, 0xFF, 0xFF, 0x03 });
        }

        nested.AddRange(new byte[300_000]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.ThrowsAny<Exception>(() => VeskBinaryFormat.Read(nested.ToArray()));
        // Reserving 65,535 references up front costs about half a megabyte per level in a 64-bit
        // process, so doing it at every level is what this ceiling guards against.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 50_000_000);
    }

    /// <summary>
    /// Applies one to three random changes. The array is passed by reference because cutting and
    /// inserting replace it with one of another length.
    /// </summary>
    private static void Mutate(Random random, ref byte[] bytes)
    {
        var changes = random.Next(1, 4);
        for (var c = 0; c < changes; c++)
        {
            switch (random.Next(4))
            {
                case 0:
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    // The new byte can equal the old one, so a mutated document may be unchanged
                    // and still read.
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    break;
                case 2:
                    // The new length is between 0 and one less than before. An empty array ends
                    // the mutation, since another change would index into nothing.
                    bytes = bytes[..random.Next(bytes.Length)];
                    if (bytes.Length == 0)
                    {
                        return;
                    }

                    break;
                default:
                    // The position is that of an existing byte, so the insertion shifts at least
                    // one byte and never just appends.
                    var at = random.Next(bytes.Length);
                    bytes = [.. bytes[..at], (byte)random.Next(256), .. bytes[at..]];
                    break;
            }
        }
    }

    /// <summary>
    /// Returns true for a tree and false for a permitted failure, which lets the caller count how
    /// many inputs were readable.
    /// </summary>
    private static bool ReadSafely(byte[] bytes)
    {
        try
        {
            VeskBinaryFormat.Read(bytes);
            return true;
        }
        catch (Exception e) when (Array.IndexOf(_allowed, e.GetType()) >= 0)
        {
            return false;
        }
    }
}
