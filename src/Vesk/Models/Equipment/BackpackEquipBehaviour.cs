using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>A worn backpack adds a carried inventory "backpack"; it comes off only when that is empty.</summary>
public class BackpackEquipBehaviour : EquipBehaviour<LimitedInvetoryStack>
{
    public const string BackpackKey = "backpack";

    private readonly string _backpackInventoryId;

    public BackpackEquipBehaviour(Dictionary<string, object?>? node)
        : base(node)
    {
        _backpackInventoryId = node?.GetString("inventory", string.Empty) ?? string.Empty;
    }

    protected override void Weared(CharacterModel character, LimitedInvetoryStack stack)
    {
        // A "backpack" inventory left over (an older save) stays as it is, with what it holds.
        if (!character.Inventories.HasInventory(BackpackKey))
        {
            character.Inventories.AddInventory(BackpackKey, _backpackInventoryId);
        }
    }

    protected override void Removed(CharacterModel character, LimitedInvetoryStack stack)
    {
        var carried = character.Inventories;
        if (!carried.HasInventory(BackpackKey))
        {
            return;
        }

        // Code that takes a backpack off without asking first (a script removing it by id) must not
        // throw its contents away with the inventory: they move to the rest of the carried set.
        var left = carried[BackpackKey].Cells.Where(cell => !cell.IsEmpty()).Select(cell => cell.Stack!).ToList();
        carried.RemoveInventory(BackpackKey);
        foreach (var content in left)
        {
            if (!carried.AddStack(content))
            {
                Log.Warning(string.Concat("Backpack content did not fit the carried inventories: ", content.ToString()));
            }
        }
    }

    protected override void Changed(CharacterModel character, LimitedInvetoryStack stack)
    {
    }

    protected override bool CanRemove(CharacterModel character, LimitedInvetoryStack stack, IInventoryCell? other)
    {
        // A backpack cannot go into itself.
        if (other != null && other.Inventory.Key == BackpackKey)
        {
            return false;
        }

        return !character.Inventories.HasInventory(BackpackKey) || character.Inventories[BackpackKey].OccupiedCellsCount() == 0;
    }
}
