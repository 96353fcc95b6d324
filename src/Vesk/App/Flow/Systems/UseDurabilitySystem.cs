using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Foundation;

namespace Vesk.App.Flow.Systems;

/// <summary>
/// Wear by use: every four seconds an equipped item that wears by use, in a cell with one of the
/// given tags, loses its "dot" and goes when worn out.
/// </summary>
public sealed class UseDurabilitySystem : RateSystem<CharacterModel>
{
    public const float Rate = 0.25f;

    private readonly List<string> _tags;
    private readonly List<UseDurabilityInventoryStack> _wornOut = [];

    public UseDurabilitySystem(List<string> tags)
        : base(Rate)
    {
        _tags = tags;
    }

    protected override void Update(CharacterModel item, double deltaTime)
    {
        // Walked by index and by the set's own collection: the interfaces' enumerators would allocate each pass.
        foreach (var inventory in item.Equip.Inventories)
        {
            var cells = inventory.Cells;
            for (var i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                if (cell.IsEmpty() || cell is not TagInventoryCell tagged || !_tags.Contains(tagged.Tag))
                {
                    continue;
                }

                if (cell.Stack is UseDurabilityInventoryStack stack)
                {
                    stack.ChangeDurability(-stack.Dot);
                    if (stack.Durability <= 0)
                    {
                        _wornOut.Add(stack);
                    }
                }
            }
        }

        // Taken out after the walk, so the cells are not changed under it.
        if (_wornOut.Count == 0)
        {
            return;
        }

        foreach (var stack in _wornOut)
        {
            item.Equip.RemoveStack(stack);
        }

        _wornOut.Clear();
    }
}
