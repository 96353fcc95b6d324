using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>Queues a startle on the target, whatever its queue holds; the startle is the one kind built here.</summary>
public class ActivityScriptNode : TargetedScriptNode
{
    private readonly Dictionary<string, object?> _args;

    public ActivityScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        Activity = node.GetString("activity", string.Empty);
        _args = node.TryGetNode("args") ?? new Dictionary<string, object?>();
    }

    public string Activity { get; }

    public override double Eval(ScriptContext context)
    {
        var target = GetTargetAs<CharacterModel>(context);
        var startle = new StartleActivity(target, _args);
        startle.Init();
        target.Actions.Add(startle);
        return True;
    }
}
