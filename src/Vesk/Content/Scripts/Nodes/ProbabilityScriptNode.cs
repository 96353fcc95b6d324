using Vesk.Content.Raw;

namespace Vesk.Content.Scripts.Nodes;

/// <summary>Runs its action with the given chance and gives its value; otherwise 0 without running it.</summary>
public sealed class ProbabilityScriptNode : ScriptNode
{
    private readonly float _probability;
    private readonly ScriptNode _action;

    public ProbabilityScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _probability = node.GetFloat("probability", 0f);
        _action = Build(node, "action", False);
    }

    public override double Eval(ScriptContext context)
    {
        var threshold = (float)(_probability + float.Epsilon);
        return GlobalRandom.Value() < threshold ? _action.Eval(context) : False;
    }
}
