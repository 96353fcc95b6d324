namespace Vesk.Content.Scripts.Nodes;

/// <summary>1 when some child is true; stops at the first true one (an empty list is false).</summary>
public sealed class OrScriptNode : CompoundScriptNode
{
    public OrScriptNode(Dictionary<string, object?> node)
        : base(node, "conditions")
    {
    }

    public override double Eval(ScriptContext context)
    {
        foreach (var child in Nodes)
        {
            if (child.IsTrue(context))
            {
                return True;
            }
        }

        return False;
    }
}
