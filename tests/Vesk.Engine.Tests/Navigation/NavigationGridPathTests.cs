/*
 * Tests path search and obstacle carving directly on NavigationGrid. Carving returns a handle that
 * Free takes back, and cells count the obstacles over them, so a search sees whatever is carved at
 * that moment. FindPath fills the caller's corner list and reports Complete, Partial when it ends
 * short of the destination, or Invalid when there is no path at all. Where a test depends on exact
 * shapes it sets the agent radius itself, since carving is widened by it.
 */
using System.Numerics;
using Vesk.Engine.Navigation;

namespace Vesk.Engine.Tests.Navigation;

public class NavigationGridPathTests
{
    private static readonly Vector3 _west = new(2, 0, 10);
    private static readonly Vector3 _east = new(18, 0, 10);

    [Fact]
    public void An_open_field_gives_a_straight_path_from_start_to_destination()
    {
        var grid = new NavigationGrid(0, 0, 20, 20);
        var corners = new List<Vector3>();
        Assert.Equal(NavigationPathStatus.Complete, grid.FindPath(new Vector3(2, 5, 3), new Vector3(17.3f, 1, 16.1f), null, corners));
        // Heights of 5 and 1 go in and 0 comes out: the search is flat. The ends are the exact
        // points asked for, not cell centres.
        Assert.Equal([new Vector3(2, 0, 3), new Vector3(17.3f, 0, 16.1f)], corners);
    }

    [Fact]
    public void A_path_goes_around_a_carved_wall_and_straight_again_once_it_is_freed()
    {
        var grid = new NavigationGrid(0, 0, 20, 20);
        // Half sizes again: the wall spans Z = 4 to 16 across the straight line, leaving a way
        // round at both ends.
        var wall = grid.CarveBox(new Vector3(10, 0, 10), new Vector2(0.5f, 6f), 0f);
        var corners = new List<Vector3>();

        Assert.Equal(NavigationPathStatus.Complete, grid.FindPath(_west, _east, null, corners));
        PathCheck.AssertWalkable(grid, corners);
        Assert.Equal(_east, corners[^1]);
        Assert.InRange(corners.Count, 3, 4);
        Assert.True(PathCheck.Length(corners) > 18f, "the path must go round the wall's end");
        // The straight line is 16 long. The tightest way round the unwidened wall is about 9.6 + 1
        // + 9.6 = 20.2, so 22 allows for widening but not for a path that follows cell steps.
        Assert.True(PathCheck.Length(corners) < 22f, "the path must be pulled tight");

        Assert.True(grid.Free(wall));
        // A handle works once; freeing it again changes nothing and returns false.
        Assert.False(grid.Free(wall));
        Assert.Equal(NavigationPathStatus.Complete, grid.FindPath(_west, _east, null, corners));
        Assert.Equal([_west, _east], corners);
    }

    [Fact]
    public void Overlapping_obstacles_are_counted_and_a_cell_opens_only_when_the_last_is_freed()
    {
        var grid = new NavigationGrid(0, 0, 10, 10, agentRadius: 0f);
        var point = new Vector3(5.1f, 0, 5.1f);
        var circle = grid.CarveCircle(new Vector3(5, 0, 5), 1f);
        var box = grid.CarveBox(new Vector3(5, 0, 5), new Vector2(1, 1), 45f);
        // The first count is of obstacles over one cell, the second of obstacles in the whole
        // grid; both are 2 because both shapes cover the point.
        Assert.Equal(2, grid.GetObstacleCount(grid.CellAt(point)));
        Assert.Equal(2, grid.ObstacleCount);

        grid.Free(circle);
        Assert.False(grid.IsWalkable(point));
        grid.Free(box);
        Assert.True(grid.IsWalkable(point));
        Assert.Equal(0, grid.ObstacleCount);

        // A reused slot does not answer to the handle of the obstacle it held before.
        var again = grid.CarveCircle(new Vector3(5, 0, 5), 1f);
        Assert.False(grid.Free(circle));
        // Had the old handle matched, it would have freed the new circle and opened this cell.
        Assert.False(grid.IsWalkable(point));
        Assert.True(grid.Free(again));
    }

    [Theory]
    [InlineData(0f, 0.2f, 2.1f, true)] // along the box's own Z: inside the 2.5 half length (agent radius 0 here)
    [InlineData(0f, 2.1f, 0.2f, false)]
    [InlineData(90f, 0.2f, 2.1f, false)] // turned a quarter, the long side lies along X
    [InlineData(90f, 2.1f, 0.2f, true)]
    public void A_turned_box_covers_the_cells_along_its_own_axes(float yaw, float x, float z, bool covered)
    {
        // A radius of 0 keeps the box at its own size. At yaw 90 the point (0.2, 2.1) lies 2.1
        // along the box's short axis, past its half width of 0.5, and so is open.
        var grid = new NavigationGrid(-10, -10, 20, 20, agentRadius: 0f);
        grid.CarveBox(Vector3.Zero, new Vector2(0.5f, 2.5f), yaw);
        Assert.Equal(covered, !grid.IsWalkable(new Vector3(x, 0, z)) && !grid.IsWalkable(new Vector3(-x, 0, -z)));
    }

    [Fact]
    public void Carving_is_widened_by_the_agent_radius()
    {
        var grid = new NavigationGrid(-5, -5, 10, 10, agentRadius: 0.5f);
        grid.CarveCircle(Vector3.Zero, 1f);
        // The widened radius is 1 + 0.5 = 1.5. This point is about 1.32 from the centre and the
        // next about 1.81.
        Assert.False(grid.IsWalkable(new Vector3(1.3f, 0, 0.2f)));
        Assert.True(grid.IsWalkable(new Vector3(1.8f, 0, 0.2f)));
    }

    [Fact]
    public void An_enclosed_destination_gives_a_partial_path_to_the_nearest_cell_reached()
    {
        var grid = new NavigationGrid(0, 0, 30, 20, agentRadius: 0f);
        var pen = new Vector3(20, 0, 10);
        // Four walls, each 3 units from the centre and 3.5 in half length, overlap at the corners
        // so that the pen has no gap.
        grid.CarveBox(pen + new Vector3(0, 0, 3), new Vector2(3.5f, 0.5f), 0f);
        grid.CarveBox(pen - new Vector3(0, 0, 3), new Vector2(3.5f, 0.5f), 0f);
        grid.CarveBox(pen + new Vector3(3, 0, 0), new Vector2(0.5f, 3.5f), 0f);
        grid.CarveBox(pen - new Vector3(3, 0, 0), new Vector2(0.5f, 3.5f), 0f);
        var corners = new List<Vector3>();

        Assert.Equal(NavigationPathStatus.Partial, grid.FindPath(new Vector3(3, 0, 10), pen, null, corners));
        PathCheck.AssertWalkable(grid, corners);
        // The outer faces stand 3.5 from the centre, so the nearest cell that can be reached from
        // the west is just beyond that.
        Assert.InRange(Vector3.Distance(corners[^1], pen), 3.4f, 4.0f);
    }

    [Fact]
    public void A_search_out_of_cells_ends_toward_the_destination()
    {
        var grid = new NavigationGrid(0, 0, 40, 10) { MaxExpandedCells = 40 };
        var corners = new List<Vector3>();
        grid.CarveBox(new Vector3(20, 0, 5), new Vector2(0.5f, 4f), 0f);
        Assert.Equal(NavigationPathStatus.Partial, grid.FindPath(new Vector3(1, 0, 5), new Vector3(39, 0, 5), null, corners));
        PathCheck.AssertWalkable(grid, corners);
        // The start is at X = 1, so even a search cut off by its cell limit must have brought the
        // path at least 2 units nearer.
        Assert.True(corners[^1].X > 3f, "the cell nearest the destination is the path's end");
    }

    [Fact]
    public void Starting_off_the_walkable_cells_or_toward_no_place_gives_no_path()
    {
        var grid = new NavigationGrid(0, 0, 10, 10);
        grid.CarveCircle(new Vector3(5, 0, 5), 1f);
        // The list starts with a point in it, so finding it empty shows that a failed search
        // clears it too.
        var corners = new List<Vector3> { Vector3.One };
        Assert.Equal(NavigationPathStatus.Invalid, grid.FindPath(new Vector3(5, 0, 5), new Vector3(1, 0, 1), null, corners));
        Assert.Empty(corners);
        Assert.Equal(NavigationPathStatus.Invalid, grid.FindPath(new Vector3(-3, 0, 5), new Vector3(1, 0, 1), null, corners));
        // NaN would make every distance comparison false; the search must turn it down rather than
        // look for a nearest cell.
        Assert.Equal(NavigationPathStatus.Invalid, grid.FindPath(new Vector3(1, 0, 1), new Vector3(float.NaN, 0, 1), null, corners));
    }

    [Fact]
    public void A_destination_on_an_obstacle_is_moved_to_the_nearest_walkable_point()
    {
        var grid = new NavigationGrid(0, 0, 20, 20, agentRadius: 0.35f);
        grid.CarveCircle(new Vector3(10, 0, 10), 0.5f);
        var corners = new List<Vector3>();
        // The status is Complete although the end was moved, unlike the closed pen, whose centre
        // is itself walkable but cannot be reached.
        Assert.Equal(NavigationPathStatus.Complete, grid.FindPath(new Vector3(2, 0, 10), new Vector3(10, 0, 10), null, corners));
        Assert.True(grid.IsWalkable(corners[^1]));
        // The obstacle is carved to 0.5 + 0.35 = 0.85 from its centre; the range leaves room for
        // whole cells.
        Assert.InRange(Vector3.Distance(corners[^1], new Vector3(10, 0, 10)), 0.5f, 1.3f);
    }
}
