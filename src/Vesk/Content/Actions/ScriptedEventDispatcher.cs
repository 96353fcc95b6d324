using Vesk.Content.Scripts;

namespace Vesk.Content.Actions;

/// <summary>A description's table from event name to script; an event without a script gives 1.</summary>
public sealed class ScriptedEventDispatcher
{
    private readonly Dictionary<string, ScriptNode> _events = new(StringComparer.Ordinal);

    public ScriptedEventDispatcher(Dictionary<string, object?> node)
    {
        foreach (var key in node.Keys)
        {
            _events[key] = ScriptNode.Build(node, key, ScriptNode.True);
        }
    }

    public double Dispatch(string eventName, ScriptContext context) =>
        _events.TryGetValue(eventName, out var script) ? script.Eval(context) : ScriptNode.True;
}
