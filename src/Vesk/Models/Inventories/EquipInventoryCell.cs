using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;
using Vesk.Models.Items;

namespace Vesk.Models.Inventories;

/// <summary>
/// An equipment slot: a tag cell that tells the wearing character, through the item's equip
/// behaviour, when an item is put on, taken off or changed, and asks it whether the item may leave.
/// </summary>
public class EquipInventoryCell : TagInventoryCell
{
    private readonly References _refs;

    public EquipInventoryCell(Inventory inventory, string id, Dictionary<string, object?>? node)
        : base(inventory, id, node)
    {
        _refs = QoInjector.Require<References>();
    }

    /// <summary>The owner of the set this cell's inventory belongs to.</summary>
    public CharacterModel? Wearer => Inventory.Inventories.Owner;

    public override void Add(IInventoryStack stack)
    {
        base.Add(stack);
        if (Wearer is { } character)
        {
            BehaviourOf(this.Stack!).Weared(character, this.Stack!);
        }
    }

    public override void Remove()
    {
        if (Stack is { } held && Wearer is { } character)
        {
            BehaviourOf(held).Removed(character, held);
        }

        base.Remove();
    }

    public override bool CanRemove(IInventoryCell? other)
    {
        if (Stack is not { } held || Wearer is not { } character)
        {
            return true;
        }

        return BehaviourOf(held).CanRemove(character, held, other);
    }

    protected override void OnStackChanged(IInventoryStack changed)
    {
        base.OnStackChanged(changed);
        if (Wearer is { } character)
        {
            BehaviourOf(changed).Changed(character, changed);
        }
    }

    private IEquipBehaviour BehaviourOf(IInventoryStack held) => _refs.Items.Get<EquipItemDescription>(held.Id)!.EquipBehaviour;
}
