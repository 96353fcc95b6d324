/*
 * Evaluates every child in data order and adds up the values, without stopping early; an empty
 * list gives 0.
 */
namespace Vesk.Content.Scripts.Nodes;

/// <summary>The sum of the children, added in order.</summary>
public sealed class SumScriptNode : CompoundScriptNode
{
    public SumScriptNode(Dictionary<string, object?> node)
        : base(node, "amounts")
    {
    }

    public override double Eval(ScriptContext context)
    {
        var sum = 0.0;
        foreach (var child in Nodes)
        {
            sum += child.Eval(context);
        }

        return sum;
    }
}
