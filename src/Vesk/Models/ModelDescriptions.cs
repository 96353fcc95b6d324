using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Models.Items;

namespace Vesk.Models;

/// <summary>Builders for the reference sections whose records are item model classes.</summary>
public static class ModelDescriptions
{
    /// <summary>The "items" section, each record's class chosen by its "type".</summary>
    public static DescriptionSet<Description> CreateItems(Dictionary<string, object?>? node)
    {
        var set = new DescriptionSet<Description>();
        foreach (var id in (node ?? throw new InvalidOperationException("A reference section is null")).Keys)
        {
            var entry = node.GetNode(id);
            set[id] = FactoryManager.Factory.Build<ItemDescription>(entry?.GetString("type", string.Empty) ?? string.Empty, id, entry);
        }

        return set;
    }
}
