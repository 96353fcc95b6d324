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
        Type = record.GetString("type", string.Empty);
        UnlockDuration = record.GetFloat("unlock_duration", 0f);
        InventoryID = record.GetString("inventory", string.Empty);
        MinItems = record.GetBoundedInt("min_items", 0, RawNodeExtension.MaxCount, $"Chest '{id}'");
        Scripts = record.GetNode("scripts") is { } events ? new ScriptedEventDispatcher(events) : null;
        View = new ChestViewDescription(id, record.GetNode("view") ?? throw new KeyNotFoundException($"Key 'view' not found in chest '{id}'"));
    }

    public string Type { get; }

    public float UnlockDuration { get; }

    public string InventoryID { get; }

    public int MinItems { get; }

    /// <summary>Scripts by event ("create", "open", "unlock"); null when the chest has none.</summary>
    public ScriptedEventDispatcher? Scripts { get; }

    public ChestViewDescription View { get; }
}
