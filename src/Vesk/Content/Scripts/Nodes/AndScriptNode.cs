namespace Vesk.Content.Scripts.Nodes;

/// <summary>1 when every child is true; stops at the first false one (an empty list is true).</summary>
public sealed class AndScriptNode : CompoundScriptNode
{
    public AndScriptNode(Dictionary<string, object?> node)
        : base(node, "conditions")
    {
    }

    public override double Eval(ScriptContext context)
    {
        foreach (var child in Nodes)
        {
            if (!child.IsTrue(context))
            {
                return False;
            }
        }

        return True;
    }
}
