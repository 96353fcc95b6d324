using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"task.give": offers every letter whose condition now holds.</summary>
public sealed class TaskGiveScriptNode : ScriptNode
{
    public TaskGiveScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        PlayerParts.Tasks.Give();
        return True;
    }
}
