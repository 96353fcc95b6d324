/*
 * Reads the tag once at construction but looks the events up again at each Eval, so the answer
 * follows the current map state.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>"event.isactive": 1 while some map event with the "tag" is running.</summary>
public sealed class EventIsActiveScriptNode : ScriptNode
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();
    private readonly string _tag;

    public EventIsActiveScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _tag = node.GetString("tag", string.Empty);
    }

    /// <summary>
    /// No event with the tag gives False; a missing map throws from MapScripts.Movement.
    /// </summary>
    public override double Eval(ScriptContext context) =>
        MapScripts.Movement(_core.Instance, "event.isactive").GetEventsByTag(_tag).Any(mapEvent => mapEvent.IsActive) ? True : False;
}
