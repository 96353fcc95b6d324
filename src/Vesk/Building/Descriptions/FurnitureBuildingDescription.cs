using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>
/// The kind of one piece of furniture ("builder_furnitures"): footprint, limit per location, the
/// scripted build and remove actions and the rule for the floor under it. Its "type" picks the
/// description class, the furniture class and the prebuilt initializer.
/// </summary>
public class FurnitureBuildingDescription : TypedDescription
{
    /// <summary>The most cells a piece may cover along either side.</summary>
    public const int MaxSize = 16;

    public FurnitureBuildingDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? throw new InvalidOperationException($"Furniture '{id}' has no record");
        FoundamentChecker = FactoryManager.Factory.Build<IFoundamentChecker>(
            record.GetNode("foundament_checker") ?? throw new InvalidOperationException($"Furniture '{id}' has a null foundament_checker"));
        SizeX = record.GetBoundedInt("size_x", 0, MaxSize, $"Furniture '{id}'");
        SizeZ = record.GetBoundedInt("size_z", 0, MaxSize, $"Furniture '{id}'");
        MaxAmount = record.GetBoundedInt("max_amount", 0, RawNodeExtension.MaxCount, $"Furniture '{id}'");
        NotPickable = record.GetBool("not_pickable", false);
        Build = new ScriptedAction(record.GetNode("build") ?? throw new InvalidOperationException($"Furniture '{id}' has a null build action"));
        Remove = new ScriptedAction(record.GetNode("remove") ?? throw new InvalidOperationException($"Furniture '{id}' has a null remove action"));
    }

    public IFoundamentChecker FoundamentChecker { get; }

    public int SizeX { get; }

    public int SizeZ { get; }

    public int MaxAmount { get; }

    public bool NotPickable { get; }

    public ScriptedAction Build { get; }

    public ScriptedAction Remove { get; }
}
