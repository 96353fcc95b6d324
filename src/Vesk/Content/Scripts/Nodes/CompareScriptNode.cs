namespace Vesk.Content.Scripts.Nodes;

/// <summary>A test of "first" against "second", both evaluated, first before second.</summary>
public abstract class CompareScriptNode : ScriptNode
{
    // The smallest positive double: the tests below shift the second operand by it, which only
    // shows for a second operand of zero or subnormal size.
    protected const double Epsilon = double.Epsilon;

    private readonly ScriptNode _first;
    private readonly ScriptNode _second;

    protected CompareScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _first = Build(node, "first", False);
        _second = Build(node, "second", False);
    }

    public override double Eval(ScriptContext context)
    {
        var first = _first.Eval(context);
        var second = _second.Eval(context);
        return Test(first, second) ? True : False;
    }

    protected abstract bool Test(double first, double second);
}
