using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>What happens to the wearer when an item is put on, taken off or changed, and whether it may leave.</summary>
public interface IEquipBehaviour
{
    void Weared(CharacterModel character, IInventoryStack stack);

    void Removed(CharacterModel character, IInventoryStack stack);

    void Changed(CharacterModel character, IInventoryStack stack);

    /// <summary>other: the cell the stack would move to, or none.</summary>
    bool CanRemove(CharacterModel character, IInventoryStack stack, IInventoryCell? other);
}
