namespace Vesk.Content.Scripts.Nodes;

/// <summary>1 when the child is not true; without a child, 1.</summary>
public sealed class NotScriptNode : ScriptNode
{
    private readonly ScriptNode _childNode;

    public NotScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _childNode = Build(node, "condition", False);
    }

    public override double Eval(ScriptContext context) => _childNode.IsTrue(context) ? False : True;
}
