using Vesk.Content.Raw;

namespace Vesk.Models.Items;

/// <summary>A bomb and the wall level it breaks.</summary>
public class BombItemDescription : ItemDescription
{
    public BombItemDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Tier = node?.GetInt("tier", 0) ?? 0;
    }

    public int Tier { get; }
}
