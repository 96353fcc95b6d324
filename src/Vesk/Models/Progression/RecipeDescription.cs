using Vesk.Content.Actions;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>What crafting a research costs, when it may be crafted and what it makes.</summary>
public class RecipeDescription : ScriptedAction
{
    public RecipeDescription(string id, Dictionary<string, object?> node)
        : base(node)
    {
        Id = id;
        // The craft panel asks the condition alone (whether to list the recipe), without the price.
        Condition = ScriptNode.Build(node, "condition", ScriptNode.True);
        View = new RecipeViewDescription(node.GetNode("view") ?? throw new KeyNotFoundException($"Key 'view' not found in recipe '{id}'"));
    }

    public string Id { get; }

    public ScriptNode Condition { get; }

    public RecipeViewDescription View { get; }
}
