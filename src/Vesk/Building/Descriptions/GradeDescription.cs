/*
 * Holds the level, duration, foundation requirement and price of one building grade, which
 * GradeableBuildingDescription looks up by id to fill its ordered list.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Prices;
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>A record of "builder_grades".</summary>
public class GradeDescription : Description, IGradeDescription
{
    public GradeDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        // A null record is read as an empty one, which leaves the three numbers at 0.
        var record = node ?? [];
        DestroyDuration = record.GetInt("destroy_duration", 0);
        Level = record.GetInt("level", 0);
        FoundationLevelRequirement = record.GetInt("foundation_level_requirement", 0);
        Price = new PriceSet(record.GetNodeList("price"));
    }

    public int DestroyDuration { get; }

    public int Level { get; }

    public int FoundationLevelRequirement { get; }

    public PriceSet Price { get; }
}
