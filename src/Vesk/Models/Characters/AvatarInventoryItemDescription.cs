/*
 * Parses one starting item into an id and an amount range, refusing an entry without both amounts.
 */
using Vesk.Content.Raw;

namespace Vesk.Models.Characters;

/// <summary>One starting item of an avatar: [item id, [min, max]].</summary>
public sealed class AvatarInventoryItemDescription
{
    public AvatarInventoryItemDescription(List<object?> entry)
    {
        ItemId = entry.Count > 0 ? entry.GetString(0, string.Empty) : string.Empty;
        var amounts = entry.Count > 1 ? entry.GetArray(1) : null;
        // An entry such as ["apple", [1, 3]] gives 1 and 3, while ["apple", [1]] throws; numbers
        // after the second are ignored.
        if (amounts == null || amounts.Count < 2)
        {
            throw new FormatException(string.Concat("Avatar item '", ItemId, "' needs two amounts"));
        }

        MinAmount = amounts.GetInt(0);
        MaxAmount = amounts.GetInt(1);
    }

    public string ItemId { get; }

    public int MinAmount { get; }

    public int MaxAmount { get; }
}
