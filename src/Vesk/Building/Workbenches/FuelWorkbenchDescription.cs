using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>A workbench that burns fuel ("type" "fuel"): its fuel inventory and the seconds one unit of each fuel burns.</summary>
public class FuelWorkbenchDescription : WorkbenchDescription
{
    private readonly Dictionary<string, int> _fuel;

    public FuelWorkbenchDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        FuelInventory = node!.GetString("fuel_inventory", string.Empty);
        _fuel = ReadTable(node!, "fuel").ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);
    }

    public string FuelInventory { get; }

    public IReadOnlyDictionary<string, int> Fuel => _fuel;
}
