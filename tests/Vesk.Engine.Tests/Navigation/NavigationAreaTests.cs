/*
 * Checks how area marks and query filters shape paths on a bare NavigationGrid, without a host or
 * agents. Each test marks cells with an area, then searches with a filter that forbids the area or
 * changes its cost, mostly between the same two points 16 units apart. One corner list is reused
 * within a test, since each search replaces its contents.
 */
using System.Numerics;
using Vesk.Engine.Navigation;

namespace Vesk.Engine.Tests.Navigation;

public class NavigationAreaTests
{
    private static readonly Vector3 _start = new(2, 0, 10);
    private static readonly Vector3 _end = new(18, 0, 10);

    [Fact]
    public void A_mask_without_an_area_keeps_the_path_out_of_it_and_not_walkable_holds_for_every_mask()
    {
        var grid = new NavigationGrid(0, 0, 20, 20);
        // The circle sits across the straight line from start to end, so forbidding its area
        // forces a bend, and allowing it gives back the two-corner path.
        grid.MarkCircle(new Vector3(10, 0, 10), 3f, NavigationAreas.Spot);
        grid.MarkCircle(new Vector3(10, 0, 17), 1f, NavigationAreas.NotWalkable);
        var filter = new NavigationQueryFilter { AreaMask = ~NavigationAreas.MaskOf(NavigationAreas.Spot) };
        var corners = new List<Vector3>();

        Assert.Equal(NavigationPathStatus.Complete, grid.FindPath(_start, _end, filter, corners));
        PathCheck.AssertWalkable(grid, corners, filter.AreaMask);
        Assert.True(corners.Count > 2);

        Assert.Equal(NavigationPathStatus.Complete, grid.FindPath(_start, _end, null, corners));
        Assert.Equal(2, corners.Count);
        Assert.False(grid.IsWalkable(new Vector3(10, 0, 17)));
    }

    [Fact]
    public void A_dear_area_is_walked_round_when_the_way_round_is_cheaper_and_crossed_when_it_is_not()
    {
        var grid = new NavigationGrid(0, 0, 20, 20);
        grid.MarkTriangles(
            [new Vector3(9, 0, 6), new Vector3(11, 0, 6), new Vector3(11, 0, 14), new Vector3(9, 0, 14)],
            [0, 1, 2, 0, 2, 3],
            NavigationAreas.Border);
        var filter = new NavigationQueryFilter();
        var corners = new List<Vector3>();

        // Crossing the 2 unit strip at cost 20 comes to 14 + 2 * 20 = 54, against about 18.1 for
        // the way round its end. At 1.2 the crossing costs 14 + 2.4 = 16.4 and wins.
        filter.SetAreaCost(NavigationAreas.Border, 20f);
        grid.FindPath(_start, _end, filter, corners);
        Assert.DoesNotContain(corners, c => c.X > 9 && c.X < 11 && c.Z > 6 && c.Z < 14);
        // The corner check alone would miss a leg that crosses the strip with no corner in it; the
        // straight path is 16 long, so a length over 17 rules that out.
        Assert.True(PathCheck.Length(corners) > 17f);

        filter.SetAreaCost(NavigationAreas.Border, 1.2f);
        grid.FindPath(_start, _end, filter, corners);
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void A_place_ringed_by_a_forbidden_area_is_out_of_reach_only_for_walkers_kept_out_of_it()
    {
        var grid = new NavigationGrid(0, 0, 20, 20);
        var centre = new Vector3(14, 0, 10);
        grid.MarkCircle(centre, 4f, NavigationAreas.Spot);
        // The later mark overwrites the earlier one, leaving a ring of Spot between radius 2 and
        // 4; in the other order the circle would be solid.
        grid.MarkCircle(centre, 2f, NavigationAreas.Walkable);
        var keptOut = new NavigationQueryFilter { AreaMask = ~NavigationAreas.MaskOf(NavigationAreas.Spot) };
        var corners = new List<Vector3>();

        // The second round shows that a search with one filter leaves nothing behind that changes
        // the answer for the other.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(NavigationPathStatus.Partial, grid.FindPath(_start, centre, keptOut, corners));
            PathCheck.AssertWalkable(grid, corners, keptOut.AreaMask);
            // The partial path ends just outside the ring's outer radius of 4, give or take a
            // cell.
            Assert.InRange(Vector3.Distance(corners[^1], centre), 3.9f, 4.6f);

            Assert.Equal(NavigationPathStatus.Complete, grid.FindPath(_start, centre, null, corners));
            Assert.Equal(centre, corners[^1]);
        }
    }

    [Fact]
    public void Marker_triangles_set_the_area_of_the_cells_whose_centres_they_cover()
    {
        var grid = new NavigationGrid(-5, -5, 10, 10);
        // This triangle winds the opposite way to those of the strip above, and is marked all the
        // same.
        var marked = grid.MarkTriangles([new Vector3(0, 0, 0), new Vector3(0, 0, 2), new Vector3(2, 0, 0)], [0, 1, 2], NavigationAreas.Spot);
        Assert.Equal(NavigationAreas.Spot, grid.GetArea(grid.CellAt(new Vector3(0.3f, 0, 0.3f))));
        // Inside the triangle's bounding box but beyond its slanted edge, where X + Z = 2, so
        // marking by bounds alone would fail here.
        Assert.Equal(NavigationAreas.Walkable, grid.GetArea(grid.CellAt(new Vector3(1.7f, 0, 1.7f))));
        Assert.Equal(NavigationAreas.Walkable, grid.GetArea(grid.CellAt(new Vector3(-0.3f, 0, 0.3f))));
        Assert.InRange(marked, 6, 10);
    }
}
