/*
 * Builds shipped locations and checks that their dressing blocks neither the player's way nor the
 * object slots. The first test runs a path search on the navigation grid from the arrival point to
 * each exit, chest, resource node, spot and fixed figure. The second needs no build: it reads the
 * decoration places from the description and measures their distance to the slot grid.
 */
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Location.Building;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Location;

/// <summary>The shipped locations' dressing leaves them playable: ways out on every side, everything placed reachable.</summary>
[Collection(InjectorCollection.Name)]
public sealed class LocationDecorLayoutTests : LocationWorldFixture
{
    [Theory]
    [InlineData("home", 0f)]
    [InlineData("forest", 0f)]
    [InlineData("forest", 135f)]
    [InlineData("quarry", 60f)]
    [InlineData("camp", 200f)]
    [InlineData("glade", 300f)]
    public void From_the_arrival_point_every_side_can_be_left_and_every_placed_thing_reached(string pointId, float entranceAngle)
    {
        var controller = Build(Location(pointId), entranceAngle);
        var grid = controller.Navigator.Surface!.Grid!;
        var spawn = controller.GetSpawnSlot().Position;
        Assert.True(controller.Navigator.Surface.SamplePosition(spawn, 2f, NavigationAreas.AllAreas, out var start), $"{pointId}: the arrival point {spawn} is off the walkable ground");

        // The leave line lies six units beyond the playable square's edge at 64.
        var targets = new List<(string What, Vector3 Where)>();
        // Three points on each side, so that one open gap isn't enough to pass. 71 lies just past
        // the leave line at 64 + 6 = 70.
        foreach (var along in new[] { -40f, 0f, 40f })
        {
            targets.Add(("east exit", new Vector3(71, 0, along)));
            targets.Add(("west exit", new Vector3(-71, 0, along)));
            targets.Add(("north exit", new Vector3(along, 0, 71)));
            targets.Add(("south exit", new Vector3(along, 0, -71)));
        }

        // Where a chest has a separate point of use, that is the place to reach; otherwise its
        // root is.
        targets.AddRange(controller.Loots.Values.Select(chest => ("chest", chest.Container.UseTransform?.Position ?? chest.Container.Root.Position)));
        targets.AddRange(controller.Resources.Select(pair => ("mine " + pair.Key.Id, pair.Value.Container.Root.Position)));
        targets.AddRange(controller.SpotViews.Select(view => ("spot", view.Root.Position)));

        // The figures that stand where the location puts them (a trader in his clearing), whatever their condition.
        targets.AddRange(Location(pointId).Description.UniqueAvatars.SelectMany(pair => pair.Value.Select(entry => (pair.Key, entry.Position))));

        var corners = new List<Vector3>();
        foreach (var (what, where) in targets)
        {
            // A thing counts as reached when the path ends within reach of using it.
            grid.FindPath(start.Position, where, null, corners);
            Assert.True(corners.Count > 0, $"{pointId}: no path towards the {what} at {where}");
            // A search can return a path that stops short of its goal, so having corners proves
            // nothing yet: the last one must also lie near the target, measured on the ground
            // without height.
            var end = corners[^1];
            var reach = what.EndsWith("exit", StringComparison.Ordinal) ? 1.5f : 3f;
            Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(where.X, where.Z)) < reach, $"{pointId}: the {what} at {where} cannot be reached from {start.Position} (the path ends at {end})");
        }
    }

    [Fact]
    public void Trees_stumps_and_rocks_keep_clear_of_the_object_slots()
    {
        foreach (var pointId in new[] { "forest", "quarry", "camp", "glade" })
        {
            var view = Location(pointId).Description.View;
            foreach (var (kind, points) in view.DecorsPlaces)
            {
                // Wild bushes are exempt and may stand on a slot.
                if (kind == "bush_wild")
                {
                    continue;
                }

                foreach (var p in points.Where(p => Math.Max(Math.Abs(p.X), Math.Abs(p.Z)) < 64))
                {
                    // Slots sit at 2 mod 4 on both axes.
                    var dx = Math.Abs(((p.X - 2) % 4 + 6) % 4 - 2);
                    // Gives the distance to the nearest slot, 0 to 2. Adding 6 keeps the remainder
                    // of a negative coordinate positive and shifts it by half a step: for -3, (-5
                    // % 4 + 6) % 4 - 2 = -1, one unit from the slot at -2.
                    var dz = Math.Abs(((p.Z - 2) % 4 + 6) % 4 - 2);
                    Assert.True(MathF.Sqrt((dx * dx) + (dz * dz)) > 1.6f, $"{pointId}: a {kind} at ({p.X}, {p.Z}) stands on an object slot");
                }
            }
        }
    }
}
