using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.World.Spots;

/// <summary>A type of lore spot: how many hints it has, whether it is a landmark, how it is placed.</summary>
public partial class SpotDescription : Description
{
    public SpotDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        hintsCount = record.GetInt("hints", 0);
        isLarge = record.GetBool("large", false);
        view = new ViewDescription(record.GetNode("view") ?? new Dictionary<string, object?>());
    }

    public int hintsCount { get; }

    /// <summary>Landmarks: their spots stay in their location and may share hints.</summary>
    public bool isLarge { get; }

    public ViewDescription view { get; }
}
