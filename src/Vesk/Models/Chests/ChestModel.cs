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
        this.description = description;
        _unlocked = new QoSchemeValue<bool>(description.unlockDuration <= 0);
        AddEntry("unlocked", _unlocked);
        inventories = AddProperty("inventories", new InventorySet(null));
        _changedSignal.Listen(inventories.changedSignal);
    }

    public ChestDescription description { get; }

    public bool isUnlocked => _unlocked.value;

    public InventorySet inventories { get; }

    public Vector3 position { get; private set; }

    Vector3 IPositioned.Position => position;

    /// <summary>Fills a new chest: rolls its loot up to three times until it has at least "min_items" occupied cells.</summary>
    public void Init()
    {
        inventories.AddInventory(InventoryKey, description.inventoryID);
        var inventory = inventories[InventoryKey];
        for (var attempt = 0; attempt < CreateAttempts; attempt++)
        {
            foreach (var cell in inventory.cells)
            {
                if (!cell.IsEmpty())
                {
                    cell.Remove();
                }
            }

            Dispatch("create");
            if (inventory.OccupiedCellsCount() >= description.minItems)
            {
                break;
            }
        }
    }

    public void Dispatch(string scriptName) => description.scripts?.Dispatch(scriptName, new ScriptContext(this, null));

    public void Open() => Dispatch("open");

    public void Unlock()
    {
        _unlocked.value = true;
        _changedSignal.Emit();
        GameStateAccess.Analytics?.TrackLootUnlock(Id);
        Dispatch("unlock");
    }

    public virtual void StartUnlocking()
    {
    }

    public void SetPosition(Vector3 value) => position = new Vector3(value.X, 0f, value.Z);
}
