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
        if (_nodes.Count == 0)
        {
            throw new InvalidOperationException("\"max\" has no amounts");
        }

        var best = _nodes[0].Eval(context);
        for (var i = 1; i < _nodes.Count; i++)
        {
            best = Math.Max(best, _nodes[i].Eval(context));
        }

        return best;
    }
}
