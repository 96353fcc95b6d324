using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>
/// A record of "workbenches" ("type" "regular"): its input and output inventory types, the number of
/// input slots, and the recipes it makes with the seconds per product, in the order it picks them.
/// </summary>
public class WorkbenchDescription : TypedDescription
{
    /// <summary>The most input slots a workbench may have.</summary>
    public const int MaxInputSize = 16;

    public WorkbenchDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? throw new InvalidOperationException($"Workbench '{id}' has no record");
        InputSize = record.GetBoundedInt("input_size", 0, MaxInputSize, $"Workbench '{id}'");
        InputInventory = record.GetString("input_inventory", string.Empty);
        OutputInventory = record.GetString("output_inventory", string.Empty);
        Recipes = ReadTable(record, "recipes");
    }

    public int InputSize { get; }

    public string InputInventory { get; }

    public string OutputInventory { get; }

    /// <summary>Recipe id to seconds per product, in the node's order.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Recipes { get; }

    public int SecondsOf(string recipeId)
    {
        // By index: a working bench asks once a second, and a list's enumerator taken as an interface is an object.
        var recipes = Recipes;
        for (var i = 0; i < recipes.Count; i++)
        {
            var (id, seconds) = recipes[i];
            if (id == recipeId)
            {
                return seconds;
            }
        }

        throw new KeyNotFoundException($"Workbench '{Id}' makes no recipe '{recipeId}'");
    }

    protected static IReadOnlyList<KeyValuePair<string, int>> ReadTable(Dictionary<string, object?> record, string key)
    {
        var table = record.GetNode(key) ?? [];
        return table.Keys.Select(entry => new KeyValuePair<string, int>(entry, table.GetInt(entry, 0))).ToList();
    }
}
