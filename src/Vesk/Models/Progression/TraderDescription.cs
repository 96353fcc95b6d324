using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Progression;

/// <summary>The one trader record: the inventory type of the exchange cell and the deals, in reference order.</summary>
public class TraderDescription : Description
{
    public TraderDescription(Dictionary<string, object?>? node)
        : base("trader", node)
    {
        var record = node ?? new Dictionary<string, object?>();
        InventoryID = record.GetString("inventory", string.Empty);
        // A record without deals (reference data of a build without traders) gives traders that never roll one.
        var recipesNode = record.TryGetNode("recipes") ?? new Dictionary<string, object?>();
        Recipes = BuildDictionaryDescription<TraderRecipeDescription>(recipesNode);
        RecipeList = Recipes.Values.ToList();
    }

    public string InventoryID { get; }

    public IReadOnlyDictionary<string, TraderRecipeDescription> Recipes { get; }

    /// <summary>The deals in reference order.</summary>
    public IReadOnlyList<TraderRecipeDescription> RecipeList { get; }
}
