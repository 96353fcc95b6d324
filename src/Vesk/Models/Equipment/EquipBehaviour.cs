/*
 * Bridges the untyped IEquipBehaviour calls made by an equipment slot to handlers written for one
 * kind of stack. Each public method casts the stack to T and passes it to the protected abstract
 * overload of the same name, so a stack of another kind throws InvalidCastException before a
 * handler runs.
 */
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>The base of the behaviours: casts the stack to the kind it works on (another kind fails).</summary>
public abstract class EquipBehaviour<T> : IEquipBehaviour
    where T : class, IInventoryStack
{
    protected EquipBehaviour(Dictionary<string, object?>? node)
    {
    }

    /// <summary>
    /// The cast also picks the overload: without it the call would bind to this same method and
    /// recurse.
    /// </summary>
    public void Weared(CharacterModel character, IInventoryStack stack) => Weared(character, (T)stack);

    public void Removed(CharacterModel character, IInventoryStack stack) => Removed(character, (T)stack);

    public void Changed(CharacterModel character, IInventoryStack stack) => Changed(character, (T)stack);

    public bool CanRemove(CharacterModel character, IInventoryStack stack, IInventoryCell? other) => CanRemove(character, (T)stack, other);

    protected abstract void Weared(CharacterModel character, T stack);

    protected abstract void Removed(CharacterModel character, T stack);

    protected abstract void Changed(CharacterModel character, T stack);

    protected abstract bool CanRemove(CharacterModel character, T stack, IInventoryCell? other);
}
