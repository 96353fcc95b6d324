using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"task.advance": reports progress under a code and a datum to every active letter that counts it.</summary>
public sealed class TaskAdvanceScriptNode : ScriptNode
{
    private readonly string _code;
    private readonly string _data;
    private readonly ScriptNode _amount;

    public TaskAdvanceScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _code = node.GetString("code", string.Empty);
        _data = node.GetString("data", string.Empty);
        _amount = Build(node, "amount", False);
    }

    public override double Eval(ScriptContext context)
    {
        PlayerParts.Tasks.Advance(_code, _data, (int)Math.Truncate(_amount.Eval(context)));
        return True;
    }
}
