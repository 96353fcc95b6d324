using Vesk.App.Data;
using static Vesk.Tests.App.Data.DocumentBytes;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>
/// Pins down how VeskBinaryFormat.Read turns bytes into values, and which exception it raises when
/// it can't. Most inputs are hand-written hex: Sealed makes a document whose checksum holds, so the
/// content itself is under test, while Hex gives the bytes as they stand. Other tests start from
/// the output of VeskBinaryFormat.Write and then damage or extend it. Together they cover value
/// tags, integer widths, the two versions, the checksum and truncated input.
/// </summary>
public class VeskBinaryFormatReadTests
{
    /// <summary>
    /// A row is a tag byte, its payload and the expected value. Multi-byte numbers are
    /// little-endian, so 07 FE FF is 0xFFFE, a short of -2. Tags 1F and 20 both give 5, and 21
    /// negates its operand. In the last row C3 asks for a continuation byte that 28 is not, so it
    /// becomes one U+FFFD and 28 stays "(".
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { "05 FE", (sbyte)-2 },
        { "07 FE FF", (short)-2 },
        { "09 FE FF FF FF", -2 },
        { "0B FE FF FF FF FF FF FF FF", -2L },
        { "0D 00 00 C0 3F", 1.5f },
        { "0E 00 00 00 00 00 00 F8 3F", 1.5 },
        { "1F 05", 5 },
        { "20 05", 5 },
        { "21 05", -5 },
        { "03 07", true },
        { "03 00", false },
        { "12 03 E2 82 AC", "€" },
        { "12 02 C3 28", "\uFFFD(" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_read_as_their_kinds(string valueHex, object? expected)
    {
        // The prefix reads as version 2, a zero byte, a dictionary (15) of one entry, and the key
        // as a string (12) of one byte, 76, which is "v". The row's bytes then form that entry's
        // value.
        var root = VeskBinaryFormat.Read(Sealed("02 00 15 01 12 01 76 " + valueHex))!;
        var value = root["v"];
        Assert.Equal(expected, value);
        Assert.Equal(expected!.GetType(), value!.GetType());
    }

    [Fact]
    public void Small_and_wide_integers_come_back_as_32_bit()
    {
        // The width isn't kept: a short, a long and an sbyte whose values fit 32 bits are all read
        // as int, so callers can't rely on getting back the type they stored.
        var root = VeskBinaryFormat.Read(VeskBinaryFormat.Write(Dict(("a", (short)-9), ("b", 123456789L), ("c", (sbyte)4))))!;
        Assert.Equal(-9, Assert.IsType<int>(root["a"]));
        Assert.Equal(123456789, Assert.IsType<int>(root["b"]));
        Assert.Equal(4, Assert.IsType<int>(root["c"]));
    }

    [Fact]
    public void The_extremes_of_the_integers_survive()
    {
        // long.MinValue + 1 is the lowest long whose magnitude, long.MaxValue, still fits in a
        // long.
        var root = VeskBinaryFormat.Read(VeskBinaryFormat.Write(Dict(("min", int.MinValue), ("big", long.MaxValue), ("low", long.MinValue + 1))))!;
        Assert.Equal(int.MinValue, root["min"]);
        Assert.Equal(long.MaxValue, root["big"]);
        Assert.Equal(long.MinValue + 1, root["low"]);
    }

    [Fact]
    public void A_null_root_reads_as_nothing_and_is_still_checked()
    {
        Assert.Null(VeskBinaryFormat.Read(Sealed("02 00 00")));
        // The same null root with four zero bytes where the checksum belongs: an empty document
        // doesn't excuse a wrong checksum.
        Assert.Throws<VeskBinaryFormat.ParseException>(() => VeskBinaryFormat.Read(Hex("02 00 00 00 00 00 00")));
    }

    [Fact]
    public void Version_1_has_no_checksum_and_ignores_what_follows()
    {
        // After 20 05 completes the single entry, the remaining five bytes match no checksum, and
        // version 1 must not look at them.
        var root = VeskBinaryFormat.Read(Hex("01 00 15 01 1E 01 20 05 DE AD BE EF 99"))!;
        Assert.Equal(5, root["id"]);

        // Turning a version 2 document into version 1 skips its checksum.
        var bytes = VeskBinaryFormat.Write(Dict(("id", 5)));
        bytes[0] = 1;
        // The last byte belongs to the checksum, so flipping it would make a version 2 document
        // fail.
        bytes[^1] ^= 0xFF;
        Assert.Equal(5, VeskBinaryFormat.Read(bytes)!["id"]);
    }

    [Fact]
    public void Bytes_after_the_checksum_are_ignored()
    {
        var bytes = VeskBinaryFormat.Write(Dict(("id", 5)));
        Assert.Equal(5, VeskBinaryFormat.Read([.. bytes, 1, 2, 3])!["id"]);
    }

    [Fact]
    public void Any_changed_bit_after_the_version_fails()
    {
        var bytes = VeskBinaryFormat.Write(Dict(("id", 5), ("name", "Orrin"), ("list", new List<object?> { 1.5, true, null })));
        // Starting at bit 8 leaves out byte 0, the version. Bit 13, for example, is byte 1 with
        // mask 0x20. The exception type is left open, because a changed tag or length can stop the
        // parser before the checksum is compared.
        for (var bit = 8; bit < bytes.Length * 8; bit++)
        {
            var damaged = (byte[])bytes.Clone();
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            Assert.ThrowsAny<Exception>(() => VeskBinaryFormat.Read(damaged));
        }
    }

    [Fact]
    public void The_later_of_two_equal_keys_wins()
    {
        // "id" once as code 1, then as the plain string.
        var root = VeskBinaryFormat.Read(Sealed("02 00 15 02 1E 01 20 01 12 02 69 64 20 02"))!;
        // The count in the document is 2, yet one entry remains because both spellings lead to the
        // same key. The second value overwrites the first instead of raising a duplicate-key
        // error.
        Assert.Equal(2, Assert.Single(root).Value);
    }

    [Fact]
    public void Counts_below_one_give_empty_containers()
    {
        // A count whose fifth group sets the sign bit.
        var root = VeskBinaryFormat.Read(Sealed("02 00 15 02 12 01 61 16 80 80 80 80 08 12 01 62 15 FF FF FF FF 0F"))!;
        // Counts carry seven bits a byte, lowest first. 80 80 80 80 08 is 8 shifted left by 28,
        // which as an int is int.MinValue, and FF FF FF FF 0F is -1. Neither may be used as a
        // capacity or raise an error.
        Assert.Empty(Assert.IsType<List<object?>>(root["a"]));
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(root["b"]));
    }

    /// <summary>
    /// ParseException covers a wrong version or second byte, unknown tags and keys that aren't
    /// strings. A key code that stands for no name gives KeyNotFoundException. A readable root that
    /// isn't a dictionary, such as a list (16) or a number (20), gives InvalidCastException. The
    /// last two rows are string lengths: one runs past five bytes, the other comes out negative,
    /// and both give FormatException.
    /// </summary>
    public static TheoryData<string, Type> Failures => new()
    {
        { "03 00 15 00", typeof(VeskBinaryFormat.ParseException) },
        { "00 00 15 00", typeof(VeskBinaryFormat.ParseException) },
        { "02 01 15 00", typeof(VeskBinaryFormat.ParseException) },
        { "02 00 13", typeof(VeskBinaryFormat.ParseException) },
        { "02 00 14", typeof(VeskBinaryFormat.ParseException) },
        { "02 00 15 01 1E 01 13", typeof(VeskBinaryFormat.ParseException) },
        { "02 00 15 01 1E 01 1E 01", typeof(VeskBinaryFormat.ParseException) },
        { "02 00 15 01 20 01 00", typeof(VeskBinaryFormat.ParseException) },
        { "02 00 15 01 1E 09 00", typeof(KeyNotFoundException) },
        { "02 00 15 01 1E 22 00", typeof(KeyNotFoundException) },
        { "02 00 15 01 1E 80 80 80 80 08 00", typeof(KeyNotFoundException) },
        { "02 00 16 00", typeof(InvalidCastException) },
        { "02 00 20 05", typeof(InvalidCastException) },
        { "02 00 15 01 12 80 80 80 80 80 01 61 00", typeof(FormatException) },
        { "02 00 15 01 12 80 80 80 80 08 61 00", typeof(FormatException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Broken_documents_fail_with_their_kind(string hex, Type failure)
    {
        var exception = Record.Exception(() => VeskBinaryFormat.Read(Sealed(hex)));
        // IsType wants the exact type, so a derived or more general exception fails the row.
        Assert.IsType(failure, exception);
    }

    /// <summary>
    /// These inputs go in without Sealed, since the missing bytes are the point. They break off in
    /// the header, a count, a key, a string, a double or a number. The row ending in 01 02 has a
    /// complete tree but just two of the four checksum bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("02")]
    [InlineData("02 00")]
    [InlineData("02 00 15")]
    [InlineData("02 00 15 01 1E")]
    [InlineData("02 00 15 01 12 05 61")]
    [InlineData("02 00 15 01 12 01 61 0E 00 00")]
    [InlineData("02 00 15 01 1E 01 20 05 01 02")]
    [InlineData("02 00 15 01 1E 01 20 FF")]
    public void Documents_that_stop_short_fail_with_end_of_data(string hex)
    {
        Assert.Throws<EndOfStreamException>(() => VeskBinaryFormat.Read(Hex(hex)));
    }
}
