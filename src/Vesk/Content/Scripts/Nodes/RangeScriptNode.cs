namespace Vesk.Content.Scripts.Nodes;

/// <summary>A uniformly drawn whole number from min to max, both inclusive and truncated toward zero.</summary>
public sealed class RangeScriptNode : ScriptNode
{
    private readonly ScriptNode _minScript;
    private readonly ScriptNode _maxScript;

    public RangeScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _minScript = Build(node, "min", False);
        _maxScript = Build(node, "max", True);
    }

    public override double Eval(ScriptContext context)
    {
        var min = ScriptMath.Truncate(_minScript.Eval(context));
        var max = ScriptMath.Truncate(_maxScript.Eval(context));
        return GlobalRandom.Range(min, max);
    }
}
