/*
 * Models a chest whose loot comes from scripts named in its description. A new chest needs Init,
 * which adds the inventory and lets the "create" script fill it; Open and Unlock dispatch their
 * own events the same way. A chest without scripts ignores these events.
 */
using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Models.Chests;

/// <summary>The saved state of one chest of a location: locked or not, and its loot.</summary>
public class ChestModel : Entity, IPositioned
{
    public const string InventoryKey = "inventory";
    public const int CreateAttempts = 3;

    private readonly QoSchemeValue<bool> _unlocked;

    public ChestModel(ChestDescription description)
        : base(description.Id)
    {
        this.Description = description;
        // A chest with no unlock time starts open to use: 0 gives unlocked, 5 gives locked.
        _unlocked = new QoSchemeValue<bool>(description.UnlockDuration <= 0);
        AddEntry("unlocked", _unlocked);
        Inventories = AddProperty("inventories", new InventorySet(null));
        ChangedEmitter.Listen(Inventories.ChangedSignal);
    }

    public ChestDescription Description { get; }

    public bool IsUnlocked => _unlocked.Value;

    public InventorySet Inventories { get; }

    public Vector3 Position { get; private set; }

    Vector3 IPositioned.Position => Position;

    /// <summary>Fills a new chest: rolls its loot up to three times until it has at least "min_items" occupied cells.</summary>
    public void Init()
    {
        Inventories.AddInventory(InventoryKey, Description.InventoryID);
        var inventory = Inventories[InventoryKey];
        for (var attempt = 0; attempt < CreateAttempts; attempt++)
        {
            foreach (var cell in inventory.Cells)
            {
                if (!cell.IsEmpty())
                {
                    // Leftovers of the previous roll are cleared first, so rolls do not add up.
                    cell.Remove();
                }
            }

            Dispatch("create");
            // The last roll stays even if it falls short: with a minimum of 3 and rolls of 1, 2
            // and 2, the chest keeps 2.
            if (inventory.OccupiedCellsCount() >= Description.MinItems)
            {
                break;
            }
        }
    }

    public void Dispatch(string scriptName) => Description.Scripts?.Dispatch(scriptName, new ScriptContext(this, null));

    public void Open() => Dispatch("open");

    public void Unlock()
    {
        // Set before the signal and the script, so both find the chest unlocked.
        _unlocked.Value = true;
        ChangedEmitter.Emit();
        GameStateAccess.Analytics?.TrackLootUnlock(Id);
        Dispatch("unlock");
    }

    public virtual void StartUnlocking()
    {
    }

    public void SetPosition(Vector3 value) => Position = new Vector3(value.X, 0f, value.Z);
}
