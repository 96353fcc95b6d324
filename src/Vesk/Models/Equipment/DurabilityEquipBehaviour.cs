using Vesk.Content.Raw;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>
/// Armour and clothes: the item's stats count for the wearer exactly while it is worn with
/// durability above 0. Wearing out takes them off, and a repair while worn puts them back, so
/// putting on and taking off always cancel out.
/// </summary>
public class DurabilityEquipBehaviour : EquipBehaviour<DurabilityInventoryStack>
{
    private readonly List<KeyValuePair<string, float>> _stats = [];

    public DurabilityEquipBehaviour(Dictionary<string, object?>? node)
        : base(node)
    {
        var stats = (node ?? new Dictionary<string, object?>()).GetNode("stats") ?? new Dictionary<string, object?>();
        foreach (var key in stats.Keys)
        {
            _stats.Add(new KeyValuePair<string, float>(key, stats.GetFloat(key, 0f)));
        }
    }

    public IReadOnlyList<KeyValuePair<string, float>> Stats => _stats;

    protected override void Weared(CharacterModel character, DurabilityInventoryStack stack)
    {
        if (stack.Durability > 0)
        {
            Apply(character, 1);
        }
    }

    protected override void Removed(CharacterModel character, DurabilityInventoryStack stack)
    {
        if (stack.Durability > 0)
        {
            Apply(character, -1);
        }
    }

    protected override void Changed(CharacterModel character, DurabilityInventoryStack stack)
    {
        var before = stack.PreviousDurability;
        if (before > 0 && stack.Durability == 0)
        {
            Apply(character, -1);
        }
        else if (before <= 0 && stack.Durability > 0)
        {
            Apply(character, 1);
        }
    }

    protected override bool CanRemove(CharacterModel character, DurabilityInventoryStack stack, IInventoryCell? other) => true;

    private void Apply(CharacterModel character, int sign)
    {
        foreach (var (stat, value) in _stats)
        {
            var resource = character.Stats[stat];
            resource!.Amount += sign * value;
        }
    }
}
