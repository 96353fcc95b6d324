/*
 * Serves items that have no effect on their wearer: the three notifications do nothing and the
 * item may leave its slot at any time. The base still casts, so the stack has to be an
 * InventoryStack.
 */
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>Wearing the item changes nothing.</summary>
public class NullEquipBehaviour : EquipBehaviour<InventoryStack>
{
    public NullEquipBehaviour(Dictionary<string, object?>? node)
        : base(node)
    {
    }

    protected override void Weared(CharacterModel character, InventoryStack stack)
    {
    }

    protected override void Removed(CharacterModel character, InventoryStack stack)
    {
    }

    protected override void Changed(CharacterModel character, InventoryStack stack)
    {
    }

    protected override bool CanRemove(CharacterModel character, InventoryStack stack, IInventoryCell? other) => true;
}
