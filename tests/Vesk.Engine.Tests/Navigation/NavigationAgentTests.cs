/*
 * Drives navigation agents over a 30 by 30 ground that the constructor builds in the headless host
 * opened by the base class. xUnit makes a new instance for each test, so carving and marking never
 * carry over between tests. Warp, Move and SetDestination take effect within the call, while
 * walking a path and reacting to a changed ground happen in the frames run through Host.RunFrames.
 * Obstacles come either straight from the grid or from NavigationObstacle components, which carve
 * the surface for themselves.
 */
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Navigation;

public sealed class NavigationAgentTests : HeadlessTest
{
    private readonly NavigationSurface _surface;

    /// <summary>
    /// The base constructor runs first, so the host is already open when the surface component is
    /// added and built.
    /// </summary>
    public NavigationAgentTests()
    {
        _surface = new SceneObject("root").AddComponent<NavigationSurface>();
        _surface.Build(0, 0, 30, 30);
    }

    private NavigationGrid Grid => _surface.Grid!;

    [Fact]
    public void A_warp_lands_on_the_nearest_walkable_point_and_fails_far_from_one()
    {
        // The vector holds half sizes, so the box spans 16 to 24 on both axes before widening by
        // the agent's radius. X = 16.2 lies just inside its west face, while the centre is at
        // least 4 units from open ground.
        Grid.CarveBox(new Vector3(20, 0, 20), new Vector2(4, 4), 0f);
        var agent = MakeAgent(new Vector3(5, 0, 5));
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(5, 0, 5), agent.Position);

        Assert.True(agent.Warp(new Vector3(16.2f, 0, 20)));
        Assert.True(Grid.IsWalkable(agent.Position));
        // The transform follows the warp at once; no frame has run in between.
        Assert.Equal(agent.Position.X, agent.Transform.Position.X);

        // A failed warp does not leave the agent at its old place on the grid: it is off the mesh
        // afterwards and can calculate no path.
        Assert.False(agent.Warp(new Vector3(20, 0, 20)));
        Assert.False(agent.IsOnNavMesh);
        Assert.Null(agent.CalculatePath(new Vector3(5, 0, 5)));
    }

    [Fact]
    public void Moves_by_any_displacement_never_leave_the_walkable_cells_and_slide_along_walls()
    {
        Grid.CarveBox(new Vector3(15, 0, 15), new Vector2(3, 0.5f), 30f);
        Grid.CarveCircle(new Vector3(8, 0, 20), 1.5f);
        Grid.CarveBox(new Vector3(22, 0, 8), new Vector2(0.5f, 5), 0f);
        var agent = MakeAgent(new Vector3(15, 0, 10));

        // A fixed, well-spread sequence of directions and lengths (golden-angle turns).
        for (var i = 0; i < 2000; i++)
        {
            // A turn of 2.39996 radians is about 137.5 degrees, so successive headings spread
            // round the circle instead of repeating a few directions.
            var angle = i * 2.39996f;
            // The remainder runs through 0 to 12 in mixed order, giving lengths from 0.05 to 1.49;
            // for i = 1 it is 7, so the length is 0.89. The longest moves exceed the 1 unit
            // thickness the walls have before widening.
            var length = 0.05f + (i * 7 % 13) * 0.12f;
            agent.Move(new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * length);
            Assert.True(Grid.IsWalkable(agent.Position), $"step {i} left the walkable cells at {agent.Position}");
        }

        // Pushed diagonally into the straight wall, it keeps its progress along it.
        agent.Warp(new Vector3(19, 0, 8));
        agent.Move(new Vector3(3, 0, 2));
        // The wall's west face is at X = 21.5 and it runs from Z = 3 to 13. The full move would
        // end at (22, 10), inside it, so X is cut short while Z still gains its whole 2 units.
        Assert.InRange(agent.Position.Z, 9.9f, 10.01f);
        Assert.True(agent.Position.X < 22f - 0.5f);
        Assert.True(Grid.IsWalkable(agent.Position));
    }

    [Fact]
    public void An_agent_walks_its_path_round_obstacles_to_the_stopping_distance()
    {
        Grid.CarveBox(new Vector3(15, 0, 15), new Vector2(0.5f, 8), 0f);
        var agent = MakeAgent(new Vector3(5, 0, 15));
        agent.Speed = 6f;
        agent.StoppingDistance = 0.5f;
        var destination = new Vector3(25, 0, 15);
        Assert.True(agent.SetDestination(destination));
        Assert.Equal(NavigationPathStatus.Complete, agent.PathStatus);
        var length = agent.RemainingDistance;
        // The straight line is 20 long but the wall blocks it from Z = 7 to 23, so a path that
        // really goes round must be longer.
        Assert.True(length > 20f);

        // The small margin keeps float rounding at the stopping distance from holding the loop
        // open, and the frame limit ends it if the agent never arrives.
        for (var frame = 0; frame < 300 && agent.RemainingDistance > agent.StoppingDistance + 1e-3f; frame++)
        {
            Host.RunFrames(1);
            Assert.True(Grid.IsWalkable(agent.Position));
        }

        // On the last straight leg the remaining path equals the direct distance, so the agent
        // must rest about 0.5 from the destination, neither short of it nor on it.
        Assert.InRange(Vector3.Distance(agent.Position, destination), 0.45f, 0.55f);
    }

    [Fact]
    public void A_wall_carved_under_the_agent_puts_it_beside_the_wall_and_its_path_is_made_again()
    {
        var agent = MakeAgent(new Vector3(15, 0, 5));
        agent.SetDestination(new Vector3(15, 0, 25));
        // Two corners mean a straight line, the state before the obstacle appears.
        Assert.Equal(2, agent.Corners.Count);

        var door = new SceneObject("door");
        door.Transform.Position = new Vector3(15, 0, 5);
        var obstacle = door.AddComponent<NavigationObstacle>();
        obstacle.Size = new Vector3(1, 2, 1);
        // The component carves without waiting for a frame, and stays carved through the change of
        // size.
        Assert.True(obstacle.IsCarved);
        // Stopping the agent rules out walking, so the distance checked below can come only from
        // its being put beside the wall.
        agent.IsStopped = true;
        Host.RunFrames(1);
        Assert.True(agent.IsOnNavMesh);
        Assert.True(Grid.IsWalkable(agent.Position));
        Assert.True(Vector3.Distance(agent.Position, new Vector3(15, 0, 5)) > 0.6f, $"at {agent.Position}");
        Assert.True(agent.HasPath);
        // The old path began at (15, 0, 5), which is now carved, so its first leg would fail here;
        // the corners pass only if the path was made again from the new position.
        PathCheck.AssertWalkable(Grid, agent.Corners);

        // Opening the door gives its cells back.
        obstacle.Enabled = false;
        Assert.False(obstacle.IsCarved);
        Assert.True(Grid.IsWalkable(new Vector3(15, 0, 5)));
    }

    [Fact]
    public void An_agent_keeps_to_its_areas_when_moved()
    {
        Grid.MarkCircle(new Vector3(15, 0, 15), 4f, NavigationAreas.Spot);
        var agent = MakeAgent(new Vector3(15, 0, 5));
        // Clears only the Spot bit, so every other area stays open to the agent.
        agent.AreaMask = ~NavigationAreas.MaskOf(NavigationAreas.Spot);
        agent.Move(new Vector3(0, 0, 10));
        // The marked circle begins at Z = 11. The move asks for Z = 15, its centre, and must end
        // near that edge; the range leaves room for the edge following whole cells.
        Assert.InRange(agent.Position.Z, 10.4f, 11.5f);

        var path = agent.CalculatePath(new Vector3(15, 0, 25));
        Assert.NotNull(path);
        // The agent's own mask is passed because the default accepts all areas and would let a
        // path through the circle pass.
        PathCheck.AssertWalkable(Grid, path, agent.AreaMask);
    }

    [Fact]
    public void The_build_covers_the_rendered_ground_lays_marker_areas_and_carves_obstacles_enabled_before_it()
    {
        var root = new SceneObject("location");
        var surface = root.AddComponent<NavigationSurface>();
        var ground = new SceneObject("ground", root.Transform);
        ground.AddComponent<Vesk.Engine.Rendering.MeshRenderer>().Mesh = Vesk.Engine.Rendering.Primitives.Plane(20, 20, default);
        var node = new SceneObject("node", root.Transform);
        node.Transform.Position = new Vector3(3, 0, 3);
        var obstacle = node.AddComponent<NavigationObstacle>();
        obstacle.Shape = NavigationObstacleShape.Capsule;
        // The point (3, 0, 3) also lies on the ground built in the constructor, yet the obstacle
        // stays uncarved until the surface above it in its own hierarchy is built.
        Assert.False(obstacle.IsCarved);

        var disc = new SceneObject("Spot", root.Transform);
        disc.Transform.Position = new Vector3(-4, 0, 4);
        disc.AddComponent<Vesk.Engine.Rendering.MeshRenderer>().Mesh = Vesk.Engine.Rendering.Primitives.Plane(2, 2, default);
        disc.AddComponent<NavigationModifier>().Area = NavigationAreas.Spot;

        // No bounds are given, so the extent has to come from the meshes rendered under the root.
        Assert.True(surface.Build());
        Assert.True(obstacle.IsCarved);
        // The disc's mesh is 2 by 2 and centred on (-4, 4), covering X from -5 to -3. The first
        // point is inside it and the second, at X = -2.6, is 0.4 past its edge.
        Assert.Equal(NavigationAreas.Spot, surface.Grid!.GetArea(surface.Grid.CellAt(new Vector3(-4.2f, 0, 4.3f))));
        Assert.Equal(NavigationAreas.Walkable, surface.Grid.GetArea(surface.Grid.CellAt(new Vector3(-2.6f, 0, 4.3f))));

        // A marker laid after the build changes nothing until the next one.
        var late = new SceneObject("late", root.Transform);
        late.AddComponent<Vesk.Engine.Rendering.MeshRenderer>().Mesh = Vesk.Engine.Rendering.Primitives.Plane(2, 2, default);
        late.AddComponent<NavigationModifier>().Area = NavigationAreas.Border;
        Assert.Equal(NavigationAreas.Walkable, surface.Grid.GetArea(surface.Grid.CellAt(new Vector3(0.2f, 0, 0.2f))));
        Assert.False(surface.Grid!.IsWalkable(new Vector3(3, 0, 3)));
        Assert.True(surface.Grid.IsWalkable(new Vector3(-3, 0, -3)));
        Assert.True(surface.SamplePosition(new Vector3(3, 0, 3), 2f, NavigationAreas.AllAreas, out _));
    }

    [Fact]
    public void A_resting_agent_answers_a_destination_a_wall_under_it_a_new_area_mask_and_a_new_surface_in_the_next_frame()
    {
        var agent = MakeAgent(new Vector3(15, 0, 5));
        // These frames let the agent come to rest with nothing to do, so each change below must be
        // noticed by a resting agent.
        Host.RunFrames(3);
        Assert.False(agent.HasPath);

        agent.Speed = 3f;
        Assert.True(agent.SetDestination(new Vector3(15, 0, 25)));
        Host.RunFrames(1);
        Assert.True(agent.Position.Z > 5.05f, $"at {agent.Position}");

        // Back at rest, a wall carved where it stands puts it beside the wall.
        agent.ResetPath();
        // The path was dropped first, so the agent has nowhere to walk and any shift from this
        // point is the wall's doing.
        agent.Warp(new Vector3(15, 0, 5));
        Host.RunFrames(3);
        var door = new SceneObject("door");
        door.Transform.Position = new Vector3(15, 0, 5);
        door.AddComponent<NavigationObstacle>().Size = new Vector3(1, 2, 1);
        Host.RunFrames(1);
        Assert.True(Grid.IsWalkable(agent.Position), $"at {agent.Position}");
        Assert.True(Vector3.Distance(agent.Position, new Vector3(15, 0, 5)) > 0.6f, $"at {agent.Position}");

        // An area it may no longer enter moves it out of it.
        Grid.MarkCircle(new Vector3(5, 0, 15), 1.5f, NavigationAreas.Spot);
        agent.Warp(new Vector3(5, 0, 15));
        Host.RunFrames(3);
        // The warp into the circle was allowed under the old mask; only this change makes the
        // ground under the agent forbidden.
        agent.AreaMask = ~NavigationAreas.MaskOf(NavigationAreas.Spot);
        Host.RunFrames(1);
        Assert.True(Grid.IsWalkable(agent.Position, agent.AreaMask), $"at {agent.Position}");

        // Off every surface it waits; a surface built under it places it at its next frame.
        _surface.Enabled = false;
        Host.RunFrames(3);
        Assert.False(agent.IsOnNavMesh);
        var other = new SceneObject("other ground").AddComponent<NavigationSurface>();
        // These bounds take in the place where the agent was left near (5, 0, 15), so it can be
        // placed without a warp.
        other.Build(-30, -30, 60, 60);
        Host.RunFrames(1);
        Assert.True(agent.IsOnNavMesh);
        Assert.Same(other.Grid, agent.Grid);
    }

    /// <summary>
    /// The body is positioned before the agent is added, because the agent takes its place on the
    /// grid from the transform when it is added.
    /// </summary>
    private NavigationAgent MakeAgent(Vector3 position)
    {
        var body = new SceneObject("walker");
        body.Transform.Position = position;
        return body.AddComponent<NavigationAgent>();
    }
}
