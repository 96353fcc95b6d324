using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Progression;

/// <summary>A book of the journal and its number of pages.</summary>
public class TomeDescription : Description
{
    public TomeDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Size = node?.GetInt("size", 0) ?? 0;
    }

    public int Size { get; }
}
