/*
 * Reads a resource node's record in one pass and fails at once if "scripts", "tool_finder" or
 * "view" is absent. MineModel takes its starting amount from Health and evaluates CanGather to
 * decide whether the node can be gathered.
 */
using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Equipment;

namespace Vesk.Models.Nodes;

/// <summary>A kind of resource node: its uses, the tool it needs, when it may be gathered and what gathering does.</summary>
public class MineDescription : Description
{
    public MineDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        // A null record passes as an empty one, gets Health 0 and then fails on the missing
        // "scripts" node.
        var record = node ?? new Dictionary<string, object?>();
        Health = record.GetInt("health", 0);
        Scripts = new ScriptedEventDispatcher(Required(record, "scripts", id));
        // ScriptNode.False is the fallback, so gathering has to be allowed explicitly by the
        // record.
        CanGather = ScriptNode.Build(record, "can_gather", ScriptNode.False);
        ToolFinder = FactoryManager.Factory.Build<IToolFinder>(Required(record, "tool_finder", id));
        View = new MineViewDescription(id, Required(record, "view", id));
    }

    public int Health { get; }

    public ScriptedEventDispatcher Scripts { get; }

    public ScriptNode CanGather { get; }

    public IToolFinder ToolFinder { get; }

    public MineViewDescription View { get; }

    private static Dictionary<string, object?> Required(Dictionary<string, object?> record, string key, string id) =>
        record.GetNode(key) ?? throw new KeyNotFoundException($"Key '{key}' not found in mine '{id}'");
}
