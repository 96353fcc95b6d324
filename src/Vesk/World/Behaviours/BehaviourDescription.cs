/*
 * Parses a creature's raw behaviour node once, in the constructor, into a start state name and one
 * event dispatcher per state, looked up by exact, case-sensitive name.
 */
using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.World.Behaviours;

/// <summary>A creature's state machine: its start state and, per state, a table of event scripts.</summary>
public class BehaviourDescription : Description
{
    public const string AnyStateName = "_any_";

    public BehaviourDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        startStateName = record.GetString("start", string.Empty);
        var states = record.GetNode("states") ?? new Dictionary<string, object?>();
        foreach (var name in states.Keys)
        {
            // A state without a readable node still gets a dispatcher, over an empty table, so its
            // name stays in the dictionary.
            this.states[name] = new ScriptedEventDispatcher(states.GetNode(name) ?? new Dictionary<string, object?>());
        }
    }

    public string startStateName { get; }

    public Dictionary<string, ScriptedEventDispatcher> states { get; } = new(StringComparer.Ordinal);
}
