/*
 * Reads a tool's settings from its content record once, at construction; a missing record is read
 * as an empty one, which leaves the numbers at 0.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Equipment;

/// <summary>A gathering tool's numbers: its wear per use and the timing of one gathering activity.</summary>
public class ToolDescription : Description
{
    public ToolDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        // A positive price means wear: TagTool.Use negates it, so 2 takes 2 durability off per
        // use.
        DurabilityPrice = record.GetInt("durability_price", 0);
        StartTime = record.GetFloat("start_time", 0f);
        EndingTime = record.GetFloat("ending_time", 0f);
        SpeedModifier = record.GetFloat("speed_modifier", 0f);
        View = new ToolViewDescription(id, record.GetNode("view"));
    }

    public int DurabilityPrice { get; }

    public float StartTime { get; }

    public float EndingTime { get; }

    public float SpeedModifier { get; }

    public ToolViewDescription View { get; }
}
