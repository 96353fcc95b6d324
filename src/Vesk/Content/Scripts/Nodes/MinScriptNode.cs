/*
 * Evaluates each child once, in data order, and keeps the smallest value; a NaN from any child
 * makes the result NaN.
 */
namespace Vesk.Content.Scripts.Nodes;

/// <summary>The smallest child value; an empty list cannot be evaluated.</summary>
public sealed class MinScriptNode : CompoundScriptNode
{
    public MinScriptNode(Dictionary<string, object?> node)
        : base(node, "amounts")
    {
    }

    public override double Eval(ScriptContext context)
    {
        if (Nodes.Count == 0)
        {
            throw new InvalidOperationException("\"min\" has no amounts");
        }

        // Starting from the first child instead of 0 keeps positive lists right: 3 and 7 give 3.
        var best = Nodes[0].Eval(context);
        for (var i = 1; i < Nodes.Count; i++)
        {
            best = Math.Min(best, Nodes[i].Eval(context));
        }

        return best;
    }
}
