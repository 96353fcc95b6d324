namespace Vesk.Content.Scripts;

/// <summary>A constant: numbers and booleans in the data become these directly.</summary>
public sealed class ValueScriptNode : ScriptNode
{
    private readonly double _result;

    public ValueScriptNode(double result)
        : base(null)
    {
        _result = result;
    }

    public override double Eval(ScriptContext context) => _result;
}
