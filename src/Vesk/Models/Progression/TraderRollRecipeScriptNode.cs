/*
 * Clears the standing deals before rolling, so a trader can end up without one when no unused deal
 * has weight.
 */
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"trader.roll_recipe": hands every trader a new deal.</summary>
public sealed class TraderRollRecipeScriptNode : ScriptNode
{
    public TraderRollRecipeScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        PlayerParts.Traders.RollRecipes();
        return True;
    }
}
