using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Chests;

/// <summary>A decoration of a location: its template and whether the player can use it.</summary>
public class DecorViewDescription : Description
{
    public DecorViewDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Prefab = node?.GetString("prefab", string.Empty) ?? string.Empty;
        CanUse = node?.GetBool("can_use", false) ?? false;
    }

    public string Prefab { get; }

    public bool CanUse { get; }
}
