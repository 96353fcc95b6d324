/*
 * Adapts a building collection to the interface its page uses. State and actions are passed on to
 * the wrapped collection at each call, so nothing is cached here. Its three events are raised
 * again without the sender, from construction until Release. Of chooses between wrapping a
 * collection and returning a source as it is.
 */
using Vesk.Building;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Building;

/// <summary>A collection of the base's building grid as its page sees it.</summary>
public sealed class BuildingCollectionSource : ICollectionSource
{
    private readonly IBuildingCollection _collection;

    /// <summary>
    /// Subscribing gives the collection references to this object, so it stays reachable from there
    /// until Release is called.
    /// </summary>
    public BuildingCollectionSource(IBuildingCollection collection)
    {
        _collection = collection;
        collection.CollectionItemChanged += OnItemChanged;
        collection.Builded += OnBuilded;
        collection.Completed += OnCompleted;
    }

    /// <summary>
    /// Carries the item's id, its old amount and its new amount, in that order.
    /// </summary>
    public event Action<string, int, int>? CollectionItemChanged;

    public event Action? Builded;

    public event Action? Completed;

    public IBuildingCollection Collection => _collection;

    public string Id => _collection.Description.Id;

    public IReadOnlyList<KeyValuePair<string, int>> Requirements => _collection.Description.Collections;

    public string NameTerm => _collection.Description.View.Name;

    /// <summary>
    /// An empty sprite name is turned into null, so callers have a single case for no sprite.
    /// </summary>
    public string? Sprite => _collection.Description.View.Sprite is { Length: > 0 } sprite ? sprite : null;

    public bool IsBuilt => _collection.IsBuilt;

    public bool IsCompleted => _collection.IsCompleted;

    /// <summary>The page's view of what the opener passed: a collection of the grid, or one already in the page's terms.</summary>
    public static ICollectionSource? Of(object? collection) => collection switch
    {
        ICollectionSource source => source,
        IBuildingCollection building => new BuildingCollectionSource(building),
        _ => null,
    };

    public int GetAmount(string itemId) => _collection.GetAmount(itemId);

    public bool CanComplete() => _collection.CanComplete();

    /// <summary>
    /// The player is looked up at the time of the call, not held from construction.
    /// </summary>
    public void Complete() => _collection.Complete(DialogServices.Game.Player);

    public bool CheckCollect(IInventorySet inventories, IInventoryStack? stack) => _collection.CheckCollect(inventories, stack);

    public void Collect(IInventorySet inventories, IInventoryCell cell)
    {
        // An empty cell is ignored, so the wrapped collection is asked to collect only when there
        // is a stack.
        if (cell.Stack is { } stack)
        {
            _collection.Collect(inventories, stack);
        }
    }

    /// <summary>Stops listening to the collection (the page lets go of it when it hides).</summary>
    public void Release()
    {
        // These must mirror the constructor's subscriptions; a handler added there and not removed
        // here would go on forwarding after the page has let go.
        _collection.CollectionItemChanged -= OnItemChanged;
        _collection.Builded -= OnBuilded;
        _collection.Completed -= OnCompleted;
    }

    /// <summary>
    /// The sender is dropped because a source stands for one collection, which subscribers can
    /// reach through Collection.
    /// </summary>
    private void OnItemChanged(IBuildingCollection collection, string stackId, int oldAmount, int newAmount) => CollectionItemChanged?.Invoke(stackId, oldAmount, newAmount);

    private void OnBuilded(IBuildingCollection collection) => Builded?.Invoke();

    private void OnCompleted(IBuildingCollection collection) => Completed?.Invoke();
}
