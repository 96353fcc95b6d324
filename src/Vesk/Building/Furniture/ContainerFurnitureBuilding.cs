using Vesk.Models.Inventories;
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>A storage piece: an inventory set without owner under "inventories", which scripts can fill.</summary>
public class ContainerFurnitureBuilding : FurnitureBuilding<ContainerFurnitureBuildingDescription>
{
    public const string InventoryKey = "inventory";

    public ContainerFurnitureBuilding(string id, ContainerFurnitureBuildingDescription description, IBuilderModel builder)
        : base(id, description, builder)
    {
        Inventories = AddProperty("inventories", new InventorySet(null));
        ChangedEmitter.Listen(Inventories.ChangedSignal);
    }

    public InventorySet Inventories { get; }

    public override void Init() => Inventories.AddInventory(InventoryKey, TypedDescription.Inventory);

    /// <summary>Only an empty storage can be picked up: nothing it holds may be lost.</summary>
    public override bool CheckRemove() => Inventories.OccupiedCellsCount() == 0;
}
