namespace Vesk.Content.Scripts.Nodes;

/// <summary>The product of the children, multiplied in order from 1.</summary>
public sealed class MulScriptNode : CompoundScriptNode
{
    public MulScriptNode(Dictionary<string, object?> node)
        : base(node, "amounts")
    {
    }

    public override double Eval(ScriptContext context)
    {
        var product = 1.0;
        foreach (var child in Nodes)
        {
            product *= child.Eval(context);
        }

        return product;
    }
}
