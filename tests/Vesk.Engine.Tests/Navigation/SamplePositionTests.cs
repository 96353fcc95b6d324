/*
 * Tests the search for the nearest walkable point, on a fresh grid for each case holding a small
 * round obstacle, a large box and a Spot circle. The same grid serves both questions: how far the
 * search reaches, and which areas count as a find.
 */
using System.Numerics;
using Vesk.Engine.Navigation;

namespace Vesk.Engine.Tests.Navigation;

public class SamplePositionTests
{
    private static NavigationGrid MakeGrid()
    {
        var grid = new NavigationGrid(0, 0, 20, 20, agentRadius: 0.35f);
        grid.CarveCircle(new Vector3(5, 0, 5), 1f);
        grid.CarveBox(new Vector3(14, 0, 14), new Vector2(3, 3), 0f);
        grid.MarkCircle(new Vector3(5, 0, 15), 1.5f, NavigationAreas.Spot);
        return grid;
    }

    [Theory]
    [InlineData(3f, 7f, 0f, 0f)] // on open ground: the point itself
    [InlineData(5f, 5f, 0.9f, 1.6f)] // inside a small obstacle: just past its widened edge
    [InlineData(14f, 14f, -1f, -1f)] // deep inside a big box: nothing within 2
    [InlineData(-1.5f, 4f, 1.5f, 1.51f)] // off the grid's west edge, within reach
    [InlineData(-3f, 4f, -1f, -1f)] // off the grid, out of reach
    public void The_nearest_walkable_point_within_two_units(float x, float z, float minDistance, float maxDistance)
    {
        var grid = MakeGrid();
        var found = grid.SamplePosition(new Vector3(x, 3, z), 2f, NavigationAreas.AllAreas, out var hit);
        // A negative minimum marks the cases where nothing may be found.
        Assert.Equal(minDistance >= 0f, found);
        if (found)
        {
            Assert.InRange(hit.Distance, minDistance, maxDistance);
            Assert.Equal(0f, hit.Position.Y);
            Assert.True(grid.IsWalkable(hit.Position));
            // The query is at height 3 and the hit at 0, yet the distance counts only X and Z, so
            // height uses up none of the reach.
            Assert.Equal(hit.Distance, Vector2.Distance(new Vector2(x, z), new Vector2(hit.Position.X, hit.Position.Z)), 3);
        }
    }

    [Fact]
    public void The_areas_asked_for_decide_what_counts_as_found()
    {
        var grid = MakeGrid();
        var spotCentre = new Vector3(5, 0, 15);
        Assert.True(grid.SamplePosition(spotCentre, 2f, NavigationAreas.MaskOf(NavigationAreas.Spot), out var hit));
        Assert.Equal(NavigationAreas.Spot, hit.Area);
        Assert.Equal(0f, hit.Distance);

        Assert.True(grid.SamplePosition(spotCentre, 2f, NavigationAreas.MaskOf(NavigationAreas.Walkable), out hit));
        Assert.Equal(NavigationAreas.Walkable, hit.Area);
        // From the centre, the nearest ground outside the circle is about its radius of 1.5 away,
        // which is why a reach of 2 finds it and a reach of 1 does not.
        Assert.InRange(hit.Distance, 1.2f, 1.8f);

        Assert.False(grid.SamplePosition(spotCentre, 1f, NavigationAreas.MaskOf(NavigationAreas.Walkable), out _));
        Assert.False(grid.SamplePosition(new Vector3(float.NaN, 0, 1), 2f, NavigationAreas.AllAreas, out _));
    }
}
