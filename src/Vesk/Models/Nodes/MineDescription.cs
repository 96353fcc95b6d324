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
        var record = node ?? new Dictionary<string, object?>();
        health = record.GetInt("health", 0);
        scripts = new ScriptedEventDispatcher(Required(record, "scripts", id));
        canGather = ScriptNode.Build(record, "can_gather", ScriptNode.False);
        toolFinder = FactoryManager.Factory.Build<IToolFinder>(Required(record, "tool_finder", id));
        View = new MineViewDescription(id, Required(record, "view", id));
    }

    public int health { get; }

    public ScriptedEventDispatcher scripts { get; }

    public ScriptNode canGather { get; }

    public IToolFinder toolFinder { get; }

    public MineViewDescription View { get; }

    private static Dictionary<string, object?> Required(Dictionary<string, object?> record, string key, string id) =>
        record.GetNode(key) ?? throw new KeyNotFoundException($"Key '{key}' not found in mine '{id}'");
}
