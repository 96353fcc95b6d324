/*
 * Pins down the exact bytes VeskBinaryFormat writes, so an accidental change of layout fails here.
 * A document is the header 02 00, a root dictionary (tag 15, entry count, then each key followed
 * by a tagged value) and a four-byte checksum. The DocumentBytes helpers verify and strip the
 * checksum, or cut out a single value, before the comparison with the expected hex.
 */
using Vesk.App.Data;
using static Vesk.Tests.App.Data.DocumentBytes;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

public class VeskBinaryFormatBytesTests
{
    [Fact]
    public void A_dictionary_with_a_table_key_uses_the_key_code()
    {
        var bytes = VeskBinaryFormat.Write(Dict(("id", 5)));
        // 15 01 is a dictionary with one entry, 1E 01 the code for the key "id", and 20 05 the
        // integer 5. These 8 bytes and the 4 of the checksum make the 12 checked next.
        Assert.Equal(Hex("02 00 15 01 1E 01 20 05"), Body(bytes));
        Assert.Equal(12, bytes.Length);
    }

    [Fact]
    public void An_empty_root_is_four_bytes_and_its_checksum()
    {
        Assert.Equal(Hex("02 00 15 00"), Body(VeskBinaryFormat.Write(Dict())));
    }

    [Fact]
    public void Other_keys_are_written_as_strings()
    {
        // 12 02 7A 7A is the key as a string of two bytes. 21 marks a negative number and is
        // followed by its magnitude: 300 = 2 * 128 + 44, so the low seven bits with the
        // continuation bit give AC, and 02 follows.
        Assert.Equal(Hex("02 00 15 01 12 02 7A 7A 21 AC 02"), Body(VeskBinaryFormat.Write(Dict(("zz", -300)))));
    }

    /// <summary>
    /// Integers use tag 20, or 21 when negative, then the magnitude in groups of seven bits, lowest
    /// first: 127 fits in 7F, 128 needs 80 01 and 16384 needs three bytes. A short, an int and a
    /// long of the same value give the same bytes, so the original width is lost. String lengths
    /// count UTF-8 bytes, so "é" has length 2. Floating-point numbers are stored little-endian,
    /// with separate tags for float and double.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { 0, "20 00" },
        { 127, "20 7F" },
        { 128, "20 80 01" },
        { 300, "20 AC 02" },
        { 16384, "20 80 80 01" },
        { -1, "21 01" },
        { int.MaxValue, "20 FF FF FF FF 07" },
        { (short)-7, "21 07" },
        { (short)300, "20 AC 02" },
        { 42L, "20 2A" },
        { -42L, "21 2A" },
        { true, "03 01" },
        { false, "03 00" },
        { 1.5, "0E 00 00 00 00 00 00 F8 3F" },
        { 1.5f, "0D 00 00 C0 3F" },
        { null, "00" },
        { "", "12 00" },
        { "é", "12 02 C3 A9" },
        { new List<object?> { null, "a" }, "16 02 00 12 01 61" },
        { new List<object?>(), "16 00" },
        { Dict(("count", 2)), "15 01 1E 24 20 02" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_are_written_with_their_tags(object? value, string hex)
    {
        Assert.Equal(Hex(hex), ValueBytes(value));
    }

    [Fact]
    public void Every_key_of_the_table_is_one_code()
    {
        var keys = new Dictionary<string, int>
        {
            ["id"] = 1, ["time"] = 2, ["user"] = 3, ["auth"] = 4, ["version"] = 5, ["status"] = 6, ["seed"] = 7,
            ["name"] = 8, ["amount"] = 11, ["avatar"] = 12, ["position"] = 13, ["rotation"] = 14, ["health"] = 15,
            ["armor"] = 16, ["speed"] = 17, ["boost"] = 18, ["inventories"] = 20, ["inventory"] = 21, ["equip"] = 22,
            ["cells"] = 23, ["loot"] = 24, ["known"] = 31, ["is_read"] = 32, ["created"] = 33, ["stack"] = 35,
            ["count"] = 36, ["start"] = 37, ["left"] = 38, ["end"] = 39, ["point"] = 40, ["notified"] = 41,
        };

        foreach (var (key, code) in keys)
        {
            // A null value takes a single byte, so the body ends right after the key code and can
            // be compared whole.
            var body = Body(VeskBinaryFormat.Write(Dict((key, null))));
            Assert.Equal(new byte[] { 2, 0, 0x15, 1, 0x1E, (byte)code, 0 }, body);
            // Reading the code back catches a table whose writing and reading sides disagree.
            Assert.Equal(key, Assert.Single(VeskBinaryFormat.Read(Sealed(body))!).Key);
        }

        // Near misses go as strings.
        Assert.Equal(0x12, Body(VeskBinaryFormat.Write(Dict(("Id", 1))))[4]);
    }

    [Fact]
    public void Dictionary_order_is_kept()
    {
        var dict = Dict(("b", 1), ("a", 2), ("id", 3));
        // "id" is written as a code and the other two as strings, yet it must stay third.
        Assert.Equal(new[] { "b", "a", "id" }, VeskBinaryFormat.Read(VeskBinaryFormat.Write(dict))!.Keys);
    }
}

public class VeskBinaryFormatForeignValueTests
{
    public enum Mood
    {
        Calm,
    }

    [Fact]
    public void Values_outside_the_tree_are_logged_and_written_as_null()
    {
        using var log = new LogCapture();
        // The writer goes by exact types: an enum is not taken as its number, and a List<string>
        // is not taken as a list of objects.
        var root = VeskBinaryFormat.Read(VeskBinaryFormat.Write(Dict(
            ("mood", Mood.Calm), ("names", new List<string> { "a" }), ("after", 1))))!;

        Assert.Null(root["mood"]);
        Assert.Null(root["names"]);
        // The entry after the two rejected values still reads, so each null filled its place and
        // the entry count stayed right.
        Assert.Equal(1, root["after"]);
        Assert.True(log.Has(Engine.Core.LogLevel.Warning, "Failed to write Calm"));
    }
}
