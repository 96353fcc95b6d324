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
        if (_nodes.Count == 0)
        {
            throw new InvalidOperationException("\"min\" has no amounts");
        }

        var best = _nodes[0].Eval(context);
        for (var i = 1; i < _nodes.Count; i++)
        {
            best = Math.Min(best, _nodes[i].Eval(context));
        }

        return best;
    }
}
