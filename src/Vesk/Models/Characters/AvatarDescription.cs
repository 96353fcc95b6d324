/*
 * Turns an avatar's content record into typed values that a new character is set up from. The
 * constructor does the whole job: it copies ids, resolves the default tool and weapon through the
 * current references, and builds the stats, item lists and view. Absent optional parts become
 * empty lists or dispatchers, while a malformed starting item stops the construction.
 */
using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Models.Equipment;

namespace Vesk.Models.Characters;

/// <summary>A kind of character: its description, inventories, starting kit, stats, default tool and weapon, behaviour and events.</summary>
public class AvatarDescription : Description
{
    public AvatarDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        // Used straight away to resolve the tool and weapon, so the current references must be in
        // place before an avatar is built.
        var refs = Vesk.Models.ModelDescriptions.CurrentReferences;
        CharacterId = record.GetString("character", string.Empty);
        InventoryId = record.GetString("inventory", string.Empty);
        EquipId = record.GetString("equip", string.Empty);
        Behaviour = record.GetString("behaviour", string.Empty);
        Scripts = new ScriptedEventDispatcher(record.TryGetNode("scripts") ?? new Dictionary<string, object?>());
        DefaultTool = refs.Tools.Get<ToolDescription>(record.GetString("default_tool", string.Empty))!;
        DefaultWeapon = refs.Weapons.Get<WeaponDescription>(record.GetString("default_weapon", string.Empty))!;
        var stats = record.GetNode("stats") ?? new Dictionary<string, object?>();
        // Kept as a list of pairs in the order of the record's keys; a value that cannot be read
        // as a number falls back to 0.
        Stats = stats.Keys.Select(key => new KeyValuePair<string, float>(key, stats.GetFloat(key, 0f))).ToList();
        EquipItems = Items(record, "equip_items");
        InventoryItems = Items(record, "inventory_items");
        // The view takes the avatar's own id and falls back to its defaults when the record has no
        // view node.
        View = new AvatarViewDescription(id, record.GetNode("view"));
    }

    public string CharacterId { get; }

    public string InventoryId { get; }

    public string EquipId { get; }

    public string Behaviour { get; }

    public ScriptedEventDispatcher Scripts { get; }

    public ToolDescription DefaultTool { get; }

    public WeaponDescription DefaultWeapon { get; }

    public IReadOnlyList<KeyValuePair<string, float>> Stats { get; }

    public IReadOnlyList<AvatarInventoryItemDescription> EquipItems { get; }

    public IReadOnlyList<AvatarInventoryItemDescription> InventoryItems { get; }

    public AvatarViewDescription View { get; }

    /// <summary>
    /// A missing key gives no items. An entry that is not a list is passed on as an empty one,
    /// which the item's constructor rejects with a FormatException, so a bad entry is not skipped
    /// silently.
    /// </summary>
    private static List<AvatarInventoryItemDescription> Items(Dictionary<string, object?> record, string key) =>
        (record.ContainsKey(key) ? record.GetArray(key) ?? [] : []).Select(entry => new AvatarInventoryItemDescription(entry as List<object?> ?? [])).ToList();
}
