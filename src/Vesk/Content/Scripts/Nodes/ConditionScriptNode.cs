namespace Vesk.Content.Scripts.Nodes;

/// <summary>Evaluates "then" when "if" is true, otherwise "else"; the other branch is not touched.</summary>
public sealed class ConditionScriptNode : ScriptNode
{
    private readonly ScriptNode _condition;
    private readonly ScriptNode _elseAction;
    private readonly ScriptNode _thenAction;

    public ConditionScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _condition = Build(node, "if", True);
        _elseAction = Build(node, "else", True);
        _thenAction = Build(node, "then", True);
    }

    public override double Eval(ScriptContext context) =>
        _condition.IsTrue(context) ? _thenAction.Eval(context) : _elseAction.Eval(context);
}
