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
        hintsCount = record.GetInt("hints", 0);
        isLarge = record.GetBool("large", false);
        view = new ViewDescription(record.GetNode("view") ?? throw new KeyNotFoundException($"Key 'view' not found in spot '{id}'"));
    }

    public int hintsCount { get; }

    public bool isLarge { get; }

    public ViewDescription view { get; }

    /// <summary>The spot's template and its placement rule ("center", "corner", anything else: a random free slot).</summary>
    public sealed class ViewDescription(Dictionary<string, object?> node)
    {
        public string prefab { get; } = node.GetString("prefab", string.Empty);

        public string placement { get; } = node.GetString("placement", string.Empty);
    }
}
