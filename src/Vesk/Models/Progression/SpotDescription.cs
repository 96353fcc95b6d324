using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Progression;

/// <summary>A type of lore spot: how many hints it has, whether it is a landmark, and how its spot is placed.</summary>
public class SpotDescription : Description
{
    public SpotDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        HintsCount = record.GetBoundedInt("hints", 0, RawNodeExtension.MaxCount, $"Spot '{id}'");
        IsLarge = record.GetBool("large", false);
        View = new ViewDescription(record.GetNode("view") ?? throw new KeyNotFoundException($"Key 'view' not found in spot '{id}'"));
    }

    public int HintsCount { get; }

    public bool IsLarge { get; }

    public ViewDescription View { get; }

    /// <summary>The spot's template and its placement rule ("center", "corner", anything else: a random free slot).</summary>
    public sealed class ViewDescription(Dictionary<string, object?> node)
    {
        public string Prefab { get; } = node.GetString("prefab", string.Empty);

        public string Placement { get; } = node.GetString("placement", string.Empty);
    }
}
