using Vesk.Content.Scripts;

namespace Vesk.Building;

/// <summary>What a collection asks for and what completing it gives.</summary>
public interface IBuildingCollectionDescription
{
    string Id { get; }

    IReadOnlyList<KeyValuePair<string, int>> Collections { get; }

    ScriptNode Reward { get; }

    CollectionView View { get; }

    /// <summary>The required amount of the item; 0 when the collection does not ask for it.</summary>
    int Required(string itemId);
}
