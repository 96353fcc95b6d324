using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>How an empty equipment slot shows on the character's picture.</summary>
public sealed class InventoryCellView
{
    public InventoryCellView(string id, Dictionary<string, object?>? node)
    {
        Id = id;
        Bodypart = node?.GetInt("bodypart", -1) ?? -1;
    }

    public string Id { get; }

    public int Bodypart { get; }
}
