using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Chests;

/// <summary>A kind of chest: its model class, how long it takes to unlock, its inventory and the scripts that fill it.</summary>
public class ChestDescription : Description
{
    public ChestDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        type = record.GetString("type", string.Empty);
        unlockDuration = record.GetFloat("unlock_duration", 0f);
        inventoryID = record.GetString("inventory", string.Empty);
        minItems = record.GetInt("min_items", 0);
        scripts = record.GetNode("scripts") is { } events ? new ScriptedEventDispatcher(events) : null;
        view = new ChestViewDescription(id, record.GetNode("view") ?? throw new KeyNotFoundException($"Key 'view' not found in chest '{id}'"));
    }

    public string type { get; }

    public float unlockDuration { get; }

    public string inventoryID { get; }

    public int minItems { get; }

    /// <summary>Scripts by event ("create", "open", "unlock"); null when the chest has none.</summary>
    public ScriptedEventDispatcher? scripts { get; }

    public ChestViewDescription view { get; }
}
