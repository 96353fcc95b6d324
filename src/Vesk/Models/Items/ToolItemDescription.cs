using Vesk.Content.Raw;
using Vesk.Models.Equipment;

namespace Vesk.Models.Items;

/// <summary>A gathering tool, which is also a weapon and an equip item.</summary>
public class ToolItemDescription : WeaponItemDescription
{
    public ToolItemDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var refs = Vesk.Models.ModelDescriptions.CurrentReferences;
        ToolDescription = refs.Tools.Get<ToolDescription>(node?.GetString("tool", string.Empty) ?? string.Empty)!;
    }

    public ToolDescription ToolDescription { get; }
}
