using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Progression;

/// <summary>A book of the journal and its number of pages.</summary>
public class TomeDescription : Description
{
    /// <summary>The most pages a book may have.</summary>
    public const int MaxSize = RawNodeExtension.MaxCount;

    public TomeDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Size = node?.GetBoundedInt("size", 0, MaxSize, $"Tome '{id}'") ?? 0;
    }

    public int Size { get; }
}
