// Seeded inputs: the same bytes every run, so a failure repeats.
#pragma warning disable RS0030
using System.Text;
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>
/// Holds VeskChecksum.Compute to fixed results: zero for no input, a known check value, and
/// agreement with a plain table version written out in the test. It also checks that the span,
/// array-with-count and stream forms give the same answer, that a count beyond the array is
/// refused, and that a single flipped bit shows.
/// </summary>
public class VeskChecksumTests
{
    [Fact]
    public void Nothing_checksums_to_zero()
    {
        Assert.Equal(0u, VeskChecksum.Compute(Array.Empty<byte>()));
        // The count decides what is read: with 0 the three bytes present have no effect.
        Assert.Equal(0u, VeskChecksum.Compute(new byte[] { 1, 2, 3 }, 0));
    }

    [Fact]
    public void Matches_the_published_check_value_of_its_generator()
    {
        // The reflected 0x82F63B78 generator's standard check value over the nine digits.
        Assert.Equal(0xE3069283u, VeskChecksum.Compute(Encoding.ASCII.GetBytes("123456789")));
    }

    [Fact]
    public void The_three_forms_agree()
    {
        var bytes = new byte[300];
        new Random(7).NextBytes(bytes);

        Assert.Equal(VeskChecksum.Compute(bytes), VeskChecksum.Compute(bytes, bytes.Length));

        using var stream = new MemoryStream();
        stream.Write(bytes, 0, 120);
        // After the write the stream's position is at its end, so this form has to cover the 120
        // bytes written, not what is left to read.
        Assert.Equal(VeskChecksum.Compute(bytes, 120), VeskChecksum.Compute(stream));
    }

    [Fact]
    public void Gives_what_the_byte_table_gave_on_random_data_of_every_alignment()
    {
        // The byte-at-a-time table is the checksum as it always was: saves and the server rely on it.
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var c = i;
            // Eight shifts take one byte value through the generator, which is applied whenever
            // the bit shifted out is 1.
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? VeskChecksum.Generator ^ (c >> 1) : c >> 1;
            }

            table[i] = c;
        }

        uint ByTable(ReadOnlySpan<byte> bytes)
        {
            // Starting from all ones and inverting at the end gives 0 for an empty span, in line
            // with the first test.
            var crc = 0xFFFFFFFFu;
            foreach (var b in bytes)
            {
                crc = table[(b ^ crc) & 0xFF] ^ (crc >> 8);
            }

            return ~crc;
        }

        var random = new Random(11);
        var data = new byte[1 << 20];
        random.NextBytes(data);
        Assert.Equal(ByTable(data), VeskChecksum.Compute(data));
        // Lengths 0 to 39 at offsets 0 to 7 include every remainder modulo 8, so code that takes
        // several bytes at a time is also checked on its leftover bytes and on shifted starts.
        for (var length = 0; length < 40; length++)
        {
            for (var offset = 0; offset < 8; offset++)
            {
                var slice = data.AsSpan(offset, length);
                Assert.Equal(ByTable(slice), VeskChecksum.Compute(slice));
            }
        }
    }

    [Fact]
    public void A_count_past_the_array_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => VeskChecksum.Compute(new byte[2], 3));
    }

    [Fact]
    public void Every_single_bit_change_changes_the_checksum()
    {
        var bytes = Encoding.UTF8.GetBytes("player progress");
        var original = VeskChecksum.Compute(bytes);
        for (var i = 0; i < bytes.Length * 8; i++)
        {
            bytes[i / 8] ^= (byte)(1 << (i % 8));
            Assert.NotEqual(original, VeskChecksum.Compute(bytes));
            // The same flip again restores the byte, so each pass differs from the original text
            // by exactly one bit.
            bytes[i / 8] ^= (byte)(1 << (i % 8));
        }
    }
}
