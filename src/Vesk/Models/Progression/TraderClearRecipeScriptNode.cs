/*
 * Clears each deal through the trader itself, which first hands back what the player left in the
 * exchange cell.
 */
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"trader.clear_recipe": takes every trader's deal away.</summary>
public sealed class TraderClearRecipeScriptNode : ScriptNode
{
    public TraderClearRecipeScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        PlayerParts.Traders.ClearRecipes();
        return True;
    }
}
