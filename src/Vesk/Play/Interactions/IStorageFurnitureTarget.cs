using Vesk.Location.Targets;
using Vesk.Models.Inventories;

namespace Vesk.Play.Interactions;

/// <summary>A storage furniture the player built, as the "chest" interaction opens it; base building's objects implement it.</summary>
public interface IStorageFurnitureTarget : IUseTargetController
{
    /// <summary>The furniture's id, which also names its stack view record.</summary>
    string FurnitureId { get; }

    InventorySet Inventories { get; }

    /// <summary>The furniture view's "loot_sound".</summary>
    string LootSound { get; }

    /// <summary>The furniture view's "analytics_tag".</summary>
    string AnalyticsTag { get; }
}
