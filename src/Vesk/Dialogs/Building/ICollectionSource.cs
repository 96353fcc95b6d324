using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Building;

/// <summary>
/// A collection furniture as its page sees it: the items it asks for and how many of each are in,
/// delivering from a cell, and finishing for its reward. The base's collection model stands behind it.
/// </summary>
public interface ICollectionSource
{
    /// <summary>An item's amount changed: item id, old amount, new amount.</summary>
    event Action<string, int, int>? CollectionItemChanged;

    /// <summary>The last requirement was met.</summary>
    event Action? Builded;

    event Action? Completed;

    string Id { get; }

    /// <summary>The required items with their amounts, in the collection's order.</summary>
    IReadOnlyList<KeyValuePair<string, int>> Requirements { get; }

    /// <summary>The term of the collection's name.</summary>
    string NameTerm { get; }

    /// <summary>The blueprint picture's sprite key, or none.</summary>
    string? Sprite { get; }

    bool IsBuilt { get; }

    bool IsCompleted { get; }

    int GetAmount(string itemId);

    bool CanComplete();

    void Complete();

    bool CheckCollect(IInventorySet inventories, IInventoryStack? stack);

    /// <summary>Takes up to the missing amount from the cell's stack; the rest stays in the cell.</summary>
    void Collect(IInventorySet inventories, IInventoryCell cell);
}
