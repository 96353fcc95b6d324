using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>
/// Builds stacks from their records in "inventory_stacks" by the record's "type". The game state's
/// stack creation goes through here, and so do cells that rebuild a saved stack.
/// </summary>
public static class InventoryStackFactory
{
    private static readonly Dictionary<string, Func<string, Dictionary<string, object?>, InventoryStack>> _kinds = new(StringComparer.Ordinal)
    {
        ["limited"] = (id, node) => new LimitedInvetoryStack(id, node),
        ["durability"] = (id, node) => new DurabilityInventoryStack(id, node),
        ["use_durability"] = (id, node) => new UseDurabilityInventoryStack(id, node),
    };

    public static IReadOnlyCollection<string> KindKeys => _kinds.Keys;

    public static IInventoryStack Create(string stackId) => Create(QoInjector.Require<References>(), stackId);

    /// <summary>A stack holding the amount; kinds without a count are returned as built.</summary>
    public static IInventoryStack Create(string stackId, int amount)
    {
        var stack = Create(stackId);
        if (stack is LimitedInvetoryStack limited)
        {
            limited.SetAmount(amount);
        }

        return stack;
    }

    public static IInventoryStack Create(References refs, string stackId)
    {
        var section = refs.GetNode("inventory_stacks") ?? throw new KeyNotFoundException("Reference section 'inventory_stacks' is null");
        if (!section.TryGetValue(stackId, out var value) || value is not Dictionary<string, object?> node)
        {
            throw new KeyNotFoundException(string.Concat("The given key '", stackId, "' was not present in the dictionary."));
        }

        var type = node.GetString("type", string.Empty);
        if (!_kinds.TryGetValue(type, out var build))
        {
            throw new KeyNotFoundException(string.Concat("Variant of 'IInventoryStack' with key '", type, "' was not found"));
        }

        return build(stackId, node);
    }
}
