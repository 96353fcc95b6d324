using Vesk.Content.Raw;

namespace Vesk.Content.Scripts.Nodes;

/// <summary>The value of a named argument of the context; an argument that is not set fails.</summary>
public sealed class ArgScriptNode : ScriptNode
{
    private readonly string _arg;

    public ArgScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _arg = node.GetString("arg", string.Empty);
    }

    public override double Eval(ScriptContext context) =>
        context.Args.TryGetValue(_arg, out var value) ? value : throw new KeyNotFoundException($"Script argument '{_arg}' is not set");
}
