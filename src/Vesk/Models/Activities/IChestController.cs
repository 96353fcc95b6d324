using Vesk.Models.Chests;

namespace Vesk.Models.Activities;

/// <summary>A chest's world object as the unlocking activity sees it; the location's chest objects implement it.</summary>
public interface IChestController
{
    ChestModel ChestModel { get; }
}
