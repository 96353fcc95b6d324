using Vesk.Foundation;

namespace Vesk.World.Locations;

/// <summary>Placed prebuilt buildings of one kind.</summary>
public class PlacedBuildingCollection : IndexedCollection<PlacedBuilding>
{
    protected override PlacedBuilding? CreateEntry(string dataKey, object? dataValue) => new();
}
