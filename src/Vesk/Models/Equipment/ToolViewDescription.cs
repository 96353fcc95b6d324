using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Equipment;

/// <summary>The view data of a tool: the sounds of a gathering blow.</summary>
public class ToolViewDescription : Description
{
    public ToolViewDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        SoundGathering = node?.GetStringList("sound_gathering") ?? [];
    }

    public IReadOnlyList<string> SoundGathering { get; }
}
