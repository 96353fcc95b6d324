/*
 * Checks that a path is two points, the walker's position read through a callback and the
 * destination, both put at height 0, and that null comes back wherever no path can be had.
 */
using System.Numerics;
using Vesk.Engine.Navigation;

namespace Vesk.Engine.Tests.Navigation;

public class StraightLineNavigationAgentTests
{
    [Fact]
    public void A_path_runs_on_the_ground_from_where_the_walker_stands_to_the_destination()
    {
        var position = new Vector3(1, 2, 3);
        var agent = new StraightLineNavigationAgent(() => position);
        Assert.Equal([new Vector3(1, 0, 3), new Vector3(7, 0, -2)], agent.CalculatePath(new Vector3(7, 5, -2)));

        // The agent holds the callback, not a position, so changing the captured local moves the
        // start of the next path.
        position = new Vector3(4, 0, 4);
        Assert.Equal(new Vector3(4, 0, 4), agent.CalculatePath(Vector3.Zero)![0]);
    }

    [Fact]
    public void Off_the_surface_or_to_a_blocked_or_undefined_place_there_is_no_path()
    {
        var agent = new StraightLineNavigationAgent(() => Vector3.Zero) { IsBlocked = point => point.X > 10 };
        Assert.Null(agent.CalculatePath(new Vector3(11, 0, 0)));
        Assert.Null(agent.CalculatePath(new Vector3(float.NaN, 0, 0)));
        Assert.NotNull(agent.CalculatePath(new Vector3(9, 0, 0)));
        agent.IsOnNavMesh = false;
        Assert.Null(agent.CalculatePath(new Vector3(9, 0, 0)));
    }
}
