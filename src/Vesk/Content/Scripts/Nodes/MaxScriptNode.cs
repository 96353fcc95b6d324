/*
 * Evaluates each child once, in data order, and keeps the largest value; a NaN from any child
 * makes the result NaN.
 */
namespace Vesk.Content.Scripts.Nodes;

/// <summary>The largest child value; an empty list cannot be evaluated.</summary>
public sealed class MaxScriptNode : CompoundScriptNode
{
    public MaxScriptNode(Dictionary<string, object?> node)
        : base(node, "amounts")
    {
    }

    public override double Eval(ScriptContext context)
    {
        if (Nodes.Count == 0)
        {
            throw new InvalidOperationException("\"max\" has no amounts");
        }

        // Starting from the first child instead of 0 keeps negative lists right: -5 and -2 give
        // -2.
        var best = Nodes[0].Eval(context);
        for (var i = 1; i < Nodes.Count; i++)
        {
            best = Math.Max(best, Nodes[i].Eval(context));
        }

        return best;
    }
}
