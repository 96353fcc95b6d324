using Vesk.Location.Targets;

namespace Vesk.Play.Interactions;

/// <summary>A placed collection furniture, as the "collection" interaction opens it; base building's objects implement it.</summary>
public interface ICollectionTarget : IUseTargetController
{
    /// <summary>The collection model the page shows.</summary>
    object Collection { get; }

    bool IsCompleted { get; }

    /// <summary>The page the collection's view names.</summary>
    string DialogId { get; }

    /// <summary>The furniture's id ("ravencage", ...).</summary>
    string BuildingId { get; }
}
