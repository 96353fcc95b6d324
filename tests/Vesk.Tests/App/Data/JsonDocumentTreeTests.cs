/*
 * Checks that JSON text becomes the same kind of tree of dictionaries, lists and scalars that
 * VeskBinaryFormat writes, and that broken text throws instead of giving a partial tree.
 */
using Vesk.App.Data;
using Vesk.Content.Raw;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

public class JsonDocumentTreeTests
{
    [Fact]
    public void Json_becomes_plain_tree_values()
    {
        var tree = RawJson.ParseObject("""
            {"int": 7, "neg": -3, "big": 9007199254740993, "frac": 1.5, "exp": 1e3, "one": 1.0,
             "text": "ä", "flags": [true, false, null], "node": {"id": "axe"}}
            """);

        Assert.Equal(7L, Assert.IsType<long>(tree["int"]));
        Assert.Equal(-3L, tree["neg"]);
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so this fails if whole numbers
        // pass through double on the way.
        Assert.Equal(9007199254740993L, tree["big"]);
        Assert.Equal(1.5, Assert.IsType<double>(tree["frac"]));
        Assert.Equal(1000.0, Assert.IsType<double>(tree["exp"]));
        // The decimal point decides the type, not the value: 1.0 is whole and still has to arrive
        // as a double.
        Assert.IsType<double>(tree["one"]);
        Assert.Equal("ä", tree["text"]);
        Assert.Equal(new List<object?> { true, false, null }, tree["flags"]);
        Assert.Equal("axe", Assert.IsType<Dictionary<string, object?>>(tree["node"])["id"]);
    }

    [Fact]
    public void Json_trees_write_as_documents()
    {
        var tree = RawJson.ParseObject("""{"version": 3, "items": [{"id": "axe", "weight": 2.5}]}""");
        var back = VeskBinaryFormat.Read(VeskBinaryFormat.Write(tree))!;
        // The parsed version is a long, but the document gives small longs the same tags as ints,
        // so it reads back as an int.
        Assert.Equal(3, back["version"]);
        var item = Assert.IsType<Dictionary<string, object?>>(Assert.Single(Assert.IsType<List<object?>>(back["items"])));
        Assert.Equal(2.5, item["weight"]);
    }

    [Theory]
    [InlineData("{\"a\": }")]
    [InlineData("[\"\\uD800\"]")]
    [InlineData("{\"\\uDC00x\": 1}")]
    public void Broken_json_fails(string json)
    {
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => RawJson.Parse(json));
    }
}
