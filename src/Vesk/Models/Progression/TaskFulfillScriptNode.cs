using Vesk.Content.Scripts;
using Vesk.Engine.Core;

namespace Vesk.Models.Progression;

/// <summary>"debug.task.fulfill": completes and rewards every active letter, then offers and takes up the next ones. Development builds only.</summary>
public sealed class TaskFulfillScriptNode : ScriptNode
{
    public TaskFulfillScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        if (!DebugKeywords.Enabled)
        {
            Log.Warning("debug.task.fulfill ignored: cheat keywords are off in this build");
            return False;
        }

        var tasks = PlayerParts.Tasks;
        foreach (var task in tasks.Tasks.Where(task => task.IsActive).ToList())
        {
            task.Advance(100000);
            task.TakeReward();
        }

        tasks.Give();
        tasks.Activate();
        return True;
    }
}
