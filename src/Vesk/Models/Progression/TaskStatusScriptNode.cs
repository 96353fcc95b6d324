/*
 * Looks the letter up anew on each Eval, so the number returned is its status at that moment.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"task.status": the status number (0 to 4) of one letter.</summary>
public sealed class TaskStatusScriptNode : ScriptNode
{
    private readonly string _task;

    public TaskStatusScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _task = node.GetString("task", string.Empty);
    }

    public override double Eval(ScriptContext context)
    {
        // An unknown id throws rather than returning 0, which would pass for Inactive.
        var task = PlayerParts.Tasks[_task] ?? throw new KeyNotFoundException($"No task '{_task}'");
        return (int)task.Status;
    }
}
