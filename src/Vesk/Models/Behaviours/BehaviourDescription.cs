/*
 * Reads a state machine from its content record: the name of the first state and one event
 * dispatcher per state name. BehaviourModel looks its current state up here and runs the
 * dispatchers.
 */
using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Behaviours;

/// <summary>A creature's state machine: its start state and, per state, a table of event scripts.</summary>
public class BehaviourDescription : Description
{
    public const string AnyStateName = "_any_";

    public BehaviourDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        // Has to name an entry of States, because BehaviourModel.InitState indexes the table with
        // it when no state was saved.
        StartStateName = record.GetString("start", string.Empty);
        var states = record.GetNode("states") ?? new Dictionary<string, object?>();
        foreach (var name in states.Keys)
        {
            // A state without a node gets an empty dispatcher, so switching to it still works.
            this.States[name] = new ScriptedEventDispatcher(states.GetNode(name) ?? new Dictionary<string, object?>());
        }
    }

    public string StartStateName { get; }

    public Dictionary<string, ScriptedEventDispatcher> States { get; } = new(StringComparer.Ordinal);
}
