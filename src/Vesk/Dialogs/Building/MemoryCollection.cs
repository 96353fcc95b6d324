/*
 * Holds a collection's delivered amounts in a dictionary, with one entry for each requirement set
 * to zero in the constructor. Collect is the normal way in: it works out how much of a cell's
 * stack is still missing, takes that from the inventories, records it and raises the events.
 * SetAmount writes an amount directly and raises none. IsBuilt is computed from the amounts on
 * each read, while IsCompleted is a stored flag that Complete sets once.
 */
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Building;

/// <summary>
/// A collection kept in memory with the collection rules (amounts capped at the requirement, built
/// once all are met, the reward once): the previews' raven cage, and a stand-in wherever no base is saved.
/// </summary>
public sealed class MemoryCollection : ICollectionSource
{
    private readonly Dictionary<string, int> _amounts = new(StringComparer.Ordinal);
    private readonly Action? _reward;

    public MemoryCollection(string id, string nameTerm, string? sprite, IReadOnlyList<KeyValuePair<string, int>> requirements, Action? reward = null)
    {
        Id = id;
        NameTerm = nameTerm;
        Sprite = sprite;
        Requirements = requirements;
        _reward = reward;
        foreach (var (item, _) in requirements)
        {
            _amounts[item] = 0;
        }
    }

    public event Action<string, int, int>? CollectionItemChanged;

    public event Action? Builded;

    public event Action? Completed;

    public string Id { get; }

    public IReadOnlyList<KeyValuePair<string, int>> Requirements { get; }

    public string NameTerm { get; }

    public string? Sprite { get; }

    /// <summary>
    /// The indexer is used without a check because the constructor gave each required id an entry.
    /// With no requirements this is true from the start.
    /// </summary>
    public bool IsBuilt => Requirements.All(r => _amounts[r.Key] >= r.Value);

    public bool IsCompleted { get; private set; }

    public int GetAmount(string itemId) => _amounts.TryGetValue(itemId, out var amount) ? amount : 0;

    public void SetAmount(string itemId, int amount)
    {
        // Required returns 0 for an id the collection doesn't ask for, so such ids are ignored.
        // Only the upper end is capped.
        var required = Required(itemId);
        if (required > 0)
        {
            _amounts[itemId] = Math.Min(amount, required);
        }
    }

    public bool CanComplete() => !IsCompleted && IsBuilt;

    public void Complete()
    {
        if (IsCompleted)
        {
            return;
        }

        // Set before the callbacks run, so a reward that calls Complete again returns at once and
        // isn't paid twice.
        IsCompleted = true;
        _reward?.Invoke();
        Completed?.Invoke();
    }

    public bool CheckCollect(IInventorySet inventories, IInventoryStack? stack) => stack != null && Required(stack.Id) > 0;

    public void Collect(IInventorySet inventories, IInventoryCell cell)
    {
        // The var pattern matches whatever Required returns and only names it; the comparison
        // after it rejects items that aren't required.
        if (cell.Stack is not { } stack || Required(stack.Id) is var required && required == 0)
        {
            return;
        }

        // Read before the amount changes, so that Builded is raised only by the delivery that
        // meets the last requirement.
        var wasBuilt = IsBuilt;
        var old = _amounts[stack.Id];
        // With 10 required, 7 in and a stack of 5, this takes 3 and leaves 2 in the cell.
        var taken = Math.Min(stack.GetAmount(), required - old);
        if (taken <= 0)
        {
            return;
        }

        // A set that owns the cell reduces that very cell; otherwise the amount is removed by
        // stack id through the set.
        if (inventories is InventorySet set && set.Owns(cell))
        {
            set.ChangeStackAmount(cell, -taken);
        }
        else
        {
            inventories.RemoveStackAmount(stack.Id, taken);
        }

        _amounts[stack.Id] = old + taken;
        CollectionItemChanged?.Invoke(stack.Id, old, old + taken);
        if (!wasBuilt && IsBuilt)
        {
            Builded?.Invoke();
        }
    }

    /// <summary>
    /// When nothing matches, FirstOrDefault gives a default pair whose Value is 0.
    /// </summary>
    private int Required(string itemId) => Requirements.FirstOrDefault(r => r.Key == itemId).Value;
}
