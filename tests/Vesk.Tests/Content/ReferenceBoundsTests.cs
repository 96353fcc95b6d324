/*
 * Takes the shipped content, replaces one number in one record with an absurd value and expects
 * the load to fail with a message naming both the key and the record. Two helpers find a record
 * that holds the key, so the rows need no record ids and survive changes to the content. A second
 * test loads the content unchanged, which guards against bounds that are too tight.
 */
using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Content;

/// <summary>Sizes, counts and capacities of downloaded records are bounded: a runaway one refuses its record by name.</summary>
[Collection(ContentGlobals.Name)]
public sealed class ReferenceBoundsTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The rows cover values that are too large, negative and not a number. NaN needs a row of its
    /// own because it compares false with both a lower and an upper limit, so a simple range test
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("tomes", "size", 2147483647.0)]
    [InlineData("tomes", "size", -1.0)]
    [InlineData("tomes", "size", double.NaN)]
    [InlineData("locations", "chunk_res", 1e9)]
    [InlineData("locations", "chunks_count_x", 100000.0)]
    [InlineData("locations", "objects_grid_resolution", 2147483647.0)]
    [InlineData("builder_furnitures", "size_x", 5000.0)]
    [InlineData("builder_furnitures", "max_amount", 2147483647.0)]
    [InlineData("workbenches", "input_size", 2147483647.0)]
    [InlineData("chests", "min_items", 2147483647.0)]
    [InlineData("spots", "hints", 2147483647.0)]
    public void A_runaway_number_refuses_its_record_by_name(string section, string key, double value)
    {
        var tree = ContentWorld.ShippedTree();
        // The holder is the dictionary inside the tree and not a copy, so the write below changes
        // what Load will read.
        var (record, holder) = First(tree.GetNode(section)!, key);
        holder[key] = value;

        var failure = Assert.Throws<InvalidDataException>(() => _world.Refs.Load(tree));
        Assert.Contains($"\"{key}\"", failure.Message, StringComparison.Ordinal);
        Assert.Contains($"'{record}'", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_numbers_are_within_their_bounds() => _world.Refs.Load(ContentWorld.ShippedTree());

    // The first record of the section that holds the key, itself or in a node of its own.
    private static (string Record, Dictionary<string, object?> Holder) First(Dictionary<string, object?> section, string key)
    {
        foreach (var (id, value) in section)
        {
            if (value is Dictionary<string, object?> record && Holding(record, key) is { } holder)
            {
                return (id, holder);
            }
        }

        // A key that is gone from the content stops the test here with a clear message, before a
        // load that would have nothing to refuse.
        throw new InvalidOperationException($"No record holds '{key}'");
    }

    /// <summary>
    /// Depth first: a node's own key wins over its children's, and the search ends at the first
    /// hit. Nodes inside lists are not searched. Null means the key was not found.
    /// </summary>
    private static Dictionary<string, object?>? Holding(Dictionary<string, object?> node, string key) =>
        node.ContainsKey(key) ? node : node.Values.OfType<Dictionary<string, object?>>().Select(child => Holding(child, key)).FirstOrDefault(found => found != null);
}
