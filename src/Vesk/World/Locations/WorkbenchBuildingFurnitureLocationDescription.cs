/*
 * Reads the four item slots of a prebuilt workbench from its record, on top of what the base
 * furniture description reads. All four go through the Stack helper, so they share one record
 * shape.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.World.Locations;

/// <summary>A prebuilt workbench with its inputs, output and fuel.</summary>
public class WorkbenchBuildingFurnitureLocationDescription : BuildingFurnitureLocationDescription
{
    public WorkbenchBuildingFurnitureLocationDescription(Dictionary<string, object?> node)
        : base(node)
    {
        InputStack1 = Stack(node, "input1");
        InputStack2 = Stack(node, "input2");
        OutputStack = Stack(node, "output");
        FuelStack = Stack(node, "fuel");
    }

    /// <summary>
    /// The amount is a script, not a number, and must be evaluated with a context when the slot is
    /// filled.
    /// </summary>
    public (string Stack, ScriptNode Amount) InputStack1 { get; }

    public (string Stack, ScriptNode Amount) InputStack2 { get; }

    public (string Stack, ScriptNode Amount) OutputStack { get; }

    public (string Stack, ScriptNode Amount) FuelStack { get; }

    private static (string, ScriptNode) Stack(Dictionary<string, object?> node, string key)
    {
        // An absent slot is read as an empty record, so a workbench may leave out any of its slots
        // without an error here.
        var entry = node.TryGetNode(key) ?? new Dictionary<string, object?>();
        return (entry.GetString("stack", string.Empty), ScriptNode.Build(entry, "amount", 0));
    }
}
