namespace Vesk.Building.Objects;

/// <summary>The furniture object of a collection: told which items were completed while its page was open.</summary>
public interface ICollectionEffects
{
    void CompleteFx(IReadOnlyList<string> completedItems);
}
