using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Characters;

/// <summary>A loading-screen tip, looked up by its number as text.</summary>
public class TipDescription : Description
{
    public TipDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Icon = node?.GetString("icon", string.Empty) ?? string.Empty;
    }

    public string Icon { get; }
}
