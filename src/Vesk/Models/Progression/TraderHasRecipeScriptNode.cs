using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"trader.has_recipe": rolls every trader, then tells whether the named one now has a deal.</summary>
public sealed class TraderHasRecipeScriptNode : ScriptNode
{
    private readonly string _trader;

    public TraderHasRecipeScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _trader = node.GetString("trader", "1");
    }

    public override double Eval(ScriptContext context)
    {
        var traders = PlayerParts.Traders;
        traders.RollRecipes();
        return traders[_trader].CurrentRecipe != null ? True : False;
    }
}
