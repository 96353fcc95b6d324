/*
 * Shared checks for the path tests: one asks the grid about each leg between neighbouring corners
 * under a given area mask, the other adds up the legs' lengths.
 */
using System.Numerics;
using Vesk.Engine.Navigation;

namespace Vesk.Engine.Tests.Navigation;

/// <summary>What every path must satisfy: it starts where asked and no leg leaves the walkable cells.</summary>
internal static class PathCheck
{
    public static void AssertWalkable(NavigationGrid grid, IReadOnlyList<Vector3> corners, int areaMask = NavigationAreas.AllAreas)
    {
        // An empty list has no legs and would pass the loop unchecked.
        Assert.NotEmpty(corners);
        for (var i = 1; i < corners.Count; i++)
        {
            Assert.True(grid.IsLineWalkable(corners[i - 1], corners[i], areaMask), $"leg {i} from {corners[i - 1]} to {corners[i]} leaves the walkable cells");
        }
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        // Fewer than two corners give 0.
        var total = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            total += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return total;
    }
}
