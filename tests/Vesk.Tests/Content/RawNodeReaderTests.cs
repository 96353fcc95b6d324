/*
 * Checks the typed getters that turn loosely typed content nodes into numbers, strings, lists,
 * vectors and sub-nodes. The main tests run twice, on a document parsed from JSON and on a
 * hand-built one with the narrower number types, and expect the same results from both. The rest
 * pin down rounding, range checks and which returned nodes are still part of the tree. Several
 * getters treat a missing key, a stored null and a value of the wrong kind differently, which
 * matters to callers that pass a default.
 */
using System.Numerics;
using Vesk.Content.Raw;

namespace Vesk.Tests.Content;

public class RawNodeReaderTests
{
    // The same document as the JSON reader gives it and as the binary document reader gives it
    // (32-bit integers, floats, the small fixed-width integers).
    private const string Json = """
        {"half_up": 3.5, "half_down": 2.5, "text_int": "7", "nothing": null, "twelve": 12, "flag": true,
         "big": 5000000000, "neg": -4, "ratio": 0.25, "word": "yes", "list": [1, 2.5, "3", true, null],
         "vec2": [1, 2], "vec4": [1, 2, 3, 4], "sub": {"a": 1}, "bools": ["TRUE", "false", 0, 2]}
        """;

    public static TheoryData<string> Sources => new() { "json", "binary" };

    /// <summary>
    /// Both branches must describe the same values, so a key added to the JSON text needs its
    /// counterpart here. The numeric types are mixed on purpose within the hand-built one: sbyte,
    /// short, int, long, float and double all pass through the same getters.
    /// </summary>
    private static Dictionary<string, object?> Load(string source) => source == "json"
        ? RawJson.ParseObject(Json)
        : new Dictionary<string, object?>
        {
            ["half_up"] = 3.5f, ["half_down"] = 2.5, ["text_int"] = "7", ["nothing"] = null, ["twelve"] = (sbyte)12,
            ["flag"] = true, ["big"] = 5000000000L, ["neg"] = (short)-4, ["ratio"] = 0.25f, ["word"] = "yes",
            ["list"] = new List<object?> { 1, 2.5f, "3", true, null }, ["vec2"] = new List<object?> { 1, 2 },
            ["vec4"] = new List<object?> { 1, 2, 3.0, 4 }, ["sub"] = new Dictionary<string, object?> { ["a"] = 1 },
            ["bools"] = new List<object?> { "TRUE", "false", 0, 2 },
        };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Scalars_convert_the_same_from_either_reader(string source)
    {
        var node = Load(source);

        // Ties go to the even neighbour: 3.5 gives 4 and 2.5 gives 2.
        Assert.Equal(4, node.GetInt("half_up", -1));
        Assert.Equal(2, node.GetInt("half_down", -1));
        Assert.Equal(7, node.GetInt("text_int", -1));
        // A stored null is not a missing key. It converts to 0 and the default of -1 is ignored;
        // the default is used when the key is absent, as on the next line.
        Assert.Equal(0, node.GetInt("nothing", -1));
        Assert.Equal(-1, node.GetInt("missing", -1));
        Assert.Equal(1, node.GetInt("flag"));
        Assert.Equal(-4, node.GetInt("neg"));
        Assert.Equal(5000000000L, node.GetLong("big"));
        Assert.Equal(0.25, node.GetDouble("ratio"));
        Assert.Equal(0.25f, node.GetFloat("ratio"));
        Assert.True(node.GetBool("twelve"));
        // As with integers, a stored null beats the default and reads as false.
        Assert.False(node.GetBool("nothing", true));
        // Strings differ from numbers here: a stored null gives the fallback, just as a missing
        // key does.
        Assert.Equal("fallback", node.GetString("nothing", "fallback"));
        Assert.Equal("fallback", node.GetString("missing", "fallback"));
        Assert.Equal("12", node.GetString("twelve"));
        Assert.Equal("True", node.GetString("flag"));
        // Elements convert one by one by the scalar rules: 2.5 rounds to 2, "3" is parsed, true
        // becomes 1 and null becomes 0.
        Assert.Equal(new List<int> { 1, 2, 3, 1, 0 }, node.GetIntList("list"));
        Assert.Equal(new List<string> { "1", "2.5", "3", "True", string.Empty }, node.GetStringList("list"));
        // Text is matched without regard to case, and any number other than zero, such as 2, is
        // true.
        Assert.Equal(new List<bool> { true, false, false, true }, node.GetBoolList("bools"));
        Assert.Equal(new Vector2(1, 2), node.GetVector2("vec2"));
        // A fourth component is ignored. A list that is too short gives the fallback when one is
        // passed, as on the next line, and throws when none is.
        Assert.Equal(new Vector3(1, 2, 3), node.GetVector3("vec4"));
        Assert.Equal(new Vector3(9, 9, 9), node.GetVector3("vec2", new Vector3(9, 9, 9)));
        Assert.Equal(1, node.GetNode("sub")!.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Wrong_kinds_and_bad_conversions_fail(string source)
    {
        var node = Load(source);

        Assert.Throws<InvalidCastException>(() => node.GetNode("list"));
        var missing = Assert.Throws<KeyNotFoundException>(() => node.GetNode("missing"));
        Assert.StartsWith("Key 'missing' not found in ", missing.Message, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => node.GetArray("missing"));
        Assert.Throws<InvalidCastException>(() => node.GetIntList("twelve"));
        // A stored null is refused as a list, while a missing key gives an empty one.
        Assert.Throws<InvalidCastException>(() => node.GetIntList("nothing"));
        Assert.Throws<FormatException>(() => node.GetInt("word"));
        Assert.Throws<FormatException>(() => node.GetBool("word"));
        // 5000000000 is above the int maximum of 2147483647, and the getter throws instead of
        // wrapping around.
        Assert.Throws<OverflowException>(() => node.GetInt("big"));
        Assert.Throws<ArgumentOutOfRangeException>(() => node.GetVector3("vec2"));
        // GetObjectList answers a value of the wrong kind with null where GetIntList throws, so
        // its callers have to check for null.
        Assert.Null(node.GetObjectList("twelve"));
        Assert.Empty(node.GetIntList("missing"));
    }

    [Fact]
    public void Sub_nodes_are_the_stored_ones_and_missing_ones_are_detached()
    {
        var node = RawJson.ParseObject("""{"sub": {"a": 1}, "items": [{"x": 1}, null]}""");

        // GetNode hands out the stored dictionary itself, so a write through it changes the tree
        // for later readers.
        node.GetNode("sub")!["b"] = 2;
        Assert.Equal(2, node.GetNode("sub")!.GetInt("b"));

        // For a missing key TryGetNode gives a new empty node that is not put into the parent.
        // Whoever fills it must store it, or the values are lost.
        var fresh = node.TryGetNode("other")!;
        fresh["c"] = 3;
        Assert.False(node.ContainsKey("other"));

        var items = node.GetArray("items")!;
        Assert.Same(items, node.GetObjectList("items"));
        // Null elements keep their place in the list, so indexes still match the source array.
        Assert.Null(node.GetNodeList("items")[1]);
        Assert.Empty(items.TryGetNode(5)!);
        // An index outside the list, below or above, gives the default from GetInt and an empty
        // node from TryGetNode, while GetNode throws.
        Assert.Equal(7, items.GetInt(-1, 7));
        Assert.Equal(7, items.GetInt(items.Count, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => items.GetNode(2));
    }

    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("-2.5", -2)]
    [InlineData("0.5", 0)]
    [InlineData("1.5", 2)]
    [InlineData("\"-12\"", -12)]
    [InlineData("\"+3\"", 3)]
    [InlineData("false", 0)]
    public void Integers_round_half_to_even(string json, int expected)
    {
        // The row's text is placed in the document as it is, so a quoted row tests a string and an
        // unquoted one a number or a boolean.
        var node = RawJson.ParseObject("{\"v\": " + json + "}");
        Assert.Equal(expected, node.GetInt("v"));
    }

    /// <summary>
    /// A string must be a plain whole number: the fraction, the leading space and the exponent are
    /// refused, although an unquoted 2.5 would be rounded. The last row is a number far beyond the
    /// int range.
    /// </summary>
    [Theory]
    [InlineData("\"1.5\"")]
    [InlineData("\" 3\"")]
    [InlineData("\"3e2\"")]
    [InlineData("1e300")]
    public void Integers_refuse_what_is_not_a_whole_number(string json)
    {
        var node = RawJson.ParseObject("{\"v\": " + json + "}");
        Assert.ThrowsAny<Exception>(() => node.GetInt("v"));
    }

    [Fact]
    public void Json_numbers_keep_their_written_kind()
    {
        // Digits alone give a long, while a decimal point or an exponent gives a double even for a
        // whole value such as 3.0. The value 1e400 exceeds the range of a double and is there to
        // show that parsing does not fail on it.
        var node = RawJson.ParseObject("""{"i": 3, "d": 3.0, "e": 1e3, "huge": 1e400}""");

        Assert.IsType<long>(node["i"]);
        Assert.IsType<double>(node["d"]);
        Assert.IsType<double>(node["e"]);
        Assert.Throws<FormatException>(() => RawJson.ParseObject("[1, 2]"));
    }

    [Fact]
    public void Bytes_fail_outside_their_range()
    {
        var node = RawJson.ParseObject("""{"ok": [0, 255], "bad": [256]}""");

        Assert.Equal(new List<byte> { 0, 255 }, node.GetByteList("ok"));
        // 256 is one above the largest byte and must throw; wrapped around it would turn into 0.
        Assert.Throws<OverflowException>(() => node.GetByteList("bad"));
    }
}
