using Vesk.Content.Scripts;

namespace Vesk.World.Locations;

/// <summary>A prebuilt storage whose "loot" script fills it once when placed.</summary>
public class ContainerBuildingFurnitureLocationDescription : BuildingFurnitureLocationDescription
{
    public ContainerBuildingFurnitureLocationDescription(Dictionary<string, object?> node)
        : base(node)
    {
        Loot = ScriptNode.Build(node, "loot", ScriptNode.True);
    }

    public ScriptNode Loot { get; }
}
