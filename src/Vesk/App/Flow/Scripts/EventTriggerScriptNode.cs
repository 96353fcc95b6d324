using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>
/// "event.trigger": starts the map event "event" when it can start, then one startable event with
/// the "tag"; either may be empty. Both given may start two events. Returns 1.
/// </summary>
public sealed class EventTriggerScriptNode : ScriptNode
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();
    private readonly string _event;
    private readonly string _tag;

    public EventTriggerScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _event = node.GetString("event", string.Empty);
        _tag = node.GetString("tag", string.Empty);
    }

    public override double Eval(ScriptContext context)
    {
        var movement = MapScripts.Movement(_core.Instance, "event.trigger");
        if (_event.Length > 0)
        {
            movement.TriggerEventByName(_event);
        }

        if (_tag.Length > 0)
        {
            movement.TriggerEventByTag(_tag);
        }

        return True;
    }
}
