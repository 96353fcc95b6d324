using Vesk.Content.Prices;

namespace Vesk.Building;

/// <summary>One grade of a foundament or wall: what it costs, its tier and the floor it needs.</summary>
public interface IGradeDescription
{
    int DestroyDuration { get; }

    int Level { get; }

    int FoundationLevelRequirement { get; }

    PriceSet Price { get; }
}
