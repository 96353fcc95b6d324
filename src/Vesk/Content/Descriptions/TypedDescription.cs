using Vesk.Content.Raw;

namespace Vesk.Content.Descriptions;

/// <summary>A description with the "type" of its node (empty when the node has none).</summary>
public class TypedDescription : Description, ITypedDescription
{
    public TypedDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Type = node?.GetString("type", string.Empty) ?? string.Empty;
    }

    public virtual string Type { get; }
}
