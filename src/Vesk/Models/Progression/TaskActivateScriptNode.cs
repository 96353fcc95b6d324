/*
 * Looks up the letter by id in the player's tasks and activates it, ignoring the script context.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"task.activate": takes up one available letter.</summary>
public sealed class TaskActivateScriptNode : ScriptNode
{
    private readonly string _task;

    public TaskActivateScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _task = node.GetString("task", string.Empty);
    }

    public override double Eval(ScriptContext context)
    {
        // An unknown id throws, whereas a known letter that is not available is left alone and the
        // node still returns True.
        var task = PlayerParts.Tasks[_task] ?? throw new KeyNotFoundException($"No task '{_task}'");
        task.Activate();
        return True;
    }
}
