namespace Vesk.Content.Scripts;

/// <summary>A sequence: evaluates its children in order and gives the last one's value (1 when empty).</summary>
public sealed class CompositeScriptNode : CompoundScriptNode
{
    public CompositeScriptNode(List<object?> values)
        : base(values)
    {
    }

    public CompositeScriptNode(Dictionary<string, object?> node)
        : base(node, "actions")
    {
    }

    public override double Eval(ScriptContext context)
    {
        var result = True;
        foreach (var child in Nodes)
        {
            result = child.Eval(context);
        }

        return result;
    }
}
