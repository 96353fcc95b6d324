/*
 * Reads one tooltip stat from its node once, in the constructor; a null node still gives a usable
 * row with order 0, no values and compare value 0.
 */
using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>One stat row of a stack's tooltip.</summary>
public sealed class InventoryStackViewStat
{
    public InventoryStackViewStat(string term, Dictionary<string, object?>? node)
    {
        Term = term;
        Order = node?.GetInt("order", 0) ?? 0;
        Values = node?.GetStringList("values") ?? [];
        CompareValue = node?.GetInt("compare_value", 0) ?? 0;
    }

    public string Term { get; }

    public int Order { get; }

    public IReadOnlyList<string> Values { get; }

    public int CompareValue { get; }
}
