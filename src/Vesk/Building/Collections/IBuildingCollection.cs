using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Building;

/// <summary>A set of items the player hands in for a reward, and how much of each is in.</summary>
public interface IBuildingCollection : IModel
{
    event BuildingCollectionHandler? Builded;

    event BuildingCollectionHandler? Completed;

    event BuildingCollectionChangeHandler? CollectionItemChanged;

    IBuildingCollectionDescription Description { get; }

    bool IsBuilt { get; }

    bool IsCompleted { get; }

    int GetAmount(string id);

    /// <summary>Takes what the collection still needs of the amount; returns the part it did not take.</summary>
    int AddAmount(string id, int amount);

    void SetAmount(string id, int amount);

    bool CanComplete();

    void Complete(IEntity? player);

    bool CheckCollect(IInventorySet inventories, IInventoryStack? stack);

    void Collect(IInventorySet inventories, IInventoryStack stack);
}
