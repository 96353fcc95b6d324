using Vesk.Content.Raw;

namespace Vesk.Models.Progression;

/// <summary>Where a recipe stands in the craft panel and which item its card shows.</summary>
public sealed class RecipeViewDescription
{
    public RecipeViewDescription(Dictionary<string, object?> node)
    {
        Order = node.GetInt("order_id", 0);
        Stack = node.GetString("item_id", string.Empty);
    }

    public int Order { get; }

    public string Stack { get; }
}
