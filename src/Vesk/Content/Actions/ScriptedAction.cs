using Vesk.Content.Prices;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Content.Actions;

/// <summary>Something the player can do at a price, under a condition, with an effect.</summary>
public class ScriptedAction
{
    private readonly PriceSet _price;
    private readonly ScriptNode _condition;
    private readonly ScriptNode _script;

    public ScriptedAction(Dictionary<string, object?> node)
    {
        _price = new PriceSet(node.GetNodeList("price"));
        _condition = ScriptNode.Build(node, "condition", ScriptNode.True);
        _script = ScriptNode.Build(node, "script", ScriptNode.False);
    }

    public PriceSet Price => _price;

    /// <summary>The condition holds and the price can be paid; the price is not asked when the condition fails.</summary>
    public bool CanInvoke(ScriptContext context) => _condition.IsTrue(context) && _price.CanPay();

    /// <summary>Pays, then runs the effect. It does not test <see cref="CanInvoke"/>: callers do, with the same context.</summary>
    public void Invoke(ScriptContext context)
    {
        _price.Pay();
        _script.Eval(context);
    }
}
