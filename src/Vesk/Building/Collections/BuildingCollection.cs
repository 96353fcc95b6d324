/*
 * Tracks the items handed in towards one collection, up to the reward. Collect offers a stack to
 * AddAmount, which caps the amount at the requirement and returns the remainder, and Collect then
 * removes or shrinks the stack by what was taken. Being built is computed from the amounts on each
 * read, whereas completion is a stored flag that Complete sets when it runs the reward.
 */
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Building;

/// <summary>
/// The amounts handed in to one collection ("collectibles", one entry per required item) and
/// whether its reward was given ("completed"). Amounts never exceed what is required.
/// </summary>
public class BuildingCollection : QoSchemeObject, IBuildingCollection
{
    private readonly QoSchemeValue<bool> _completed = new(false);
    private readonly QoSchemeCollection<SchemeGuardedInt> _collectibles = new(DataPolicy.Discard);
    private readonly BuildingCollectionDescription _description;

    public BuildingCollection(BuildingCollectionDescription description)
    {
        _description = description;
        // Required items start with an entry at zero, because AddAmount and SetAmount turn away an
        // id that has none.
        foreach (var (itemId, _) in description.Collections)
        {
            _collectibles.AddEntry(itemId, new SchemeGuardedInt(0));
        }

        AddEntry("completed", _completed);
        AddEntry("collectibles", _collectibles);
    }

    public event BuildingCollectionHandler? Builded;

    public event BuildingCollectionHandler? Completed;

    public event BuildingCollectionChangeHandler? CollectionItemChanged;

    public IBuildingCollectionDescription Description => _description;

    /// <summary>
    /// With no required items this is true from the start.
    /// </summary>
    public bool IsBuilt => _description.Collections.All(pair => GetAmount(pair.Key) >= pair.Value);

    public bool IsCompleted => _completed.Value;

    public int GetAmount(string id) => _collectibles[id]?.Value ?? 0;

    public int AddAmount(string id, int amount)
    {
        if (_collectibles[id] is not { } entry || !_description.Requires(id))
        {
            return amount;
        }

        // Read before the entry changes, so that Builded is raised only by the call that fills the
        // last requirement.
        var wasBuilt = IsBuilt;
        var old = entry.Value;
        // With 10 required, 7 held and 5 offered, now is 10 and the method returns 5 + 7 - 10 = 2.
        var now = Math.Min(old + amount, _description.Required(id));
        entry.Value = now;
        if (now != old)
        {
            CollectionItemChanged?.Invoke(this, id, old, now);
            ChangedEmitter.Emit();
        }

        if (!wasBuilt && IsBuilt)
        {
            Builded?.Invoke(this);
            ChangedEmitter.Emit();
        }

        return amount + old - now;
    }

    /// <summary>
    /// Replaces the amount instead of adding to it, and raises neither CollectionItemChanged nor
    /// Builded, only the general change signal.
    /// </summary>
    public void SetAmount(string id, int amount)
    {
        if (_collectibles[id] is not { } entry || !_description.Requires(id))
        {
            return;
        }

        entry.Value = Math.Min(amount, _description.Required(id));
        ChangedEmitter.Emit();
    }

    public bool CanComplete() => !IsCompleted && IsBuilt;

    public void Complete(IEntity? player)
    {
        if (IsCompleted)
        {
            return;
        }

        // Set before the reward runs, so a call made from within the reward script returns at the
        // check above and cannot grant it twice.
        _completed.Value = true;
        _description.Reward.Eval(BuildingServices.DefaultContext());
        BuildingServices.Analytics?.TrackCollectionDone(_description.Id);
        Completed?.Invoke(this);
        ChangedEmitter.Emit();
    }

    public bool CheckCollect(IInventorySet inventories, IInventoryStack? stack) => stack != null && _description.Requires(stack.Id);

    /// <summary>Takes what fits of the stack; the rest stays where it was.</summary>
    public void Collect(IInventorySet inventories, IInventoryStack stack)
    {
        var offered = stack.GetAmount();
        var rest = AddAmount(stack.Id, offered);
        if (rest == 0)
        {
            inventories.RemoveStack(stack);
        }
        else if (rest != offered)
        {
            // Through the set where it can, so its caches and listeners see the smaller stack.
            if (inventories is InventorySet set && set.FindCell(stack) is { } cell)
            {
                // The change is negative: 5 offered with 2 left over gives -3.
                set.ChangeStackAmount(cell, rest - offered);
            }
            else
            {
                stack.ChangeAmount(rest - offered);
            }
        }

        ChangedEmitter.Emit();
    }
}
