using Vesk.Content.Descriptions;

namespace Vesk.Models.Items;

/// <summary>What an item is ("food", "resource" and the base of the other kinds), keyed by its stack id.</summary>
public class ItemDescription : TypedDescription
{
    public ItemDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
    }
}
