/*
 * Builds whole locations through the fixture and checks where chests, resource nodes, spots,
 * creatures and the entrance end up. EditContent goes to the base constructor and adds two
 * variants of the forest to the content: "guarded", with three chests and six guards, and
 * "spawned", with creature spawn points. Location fetches a location's state, Build places its
 * objects, and Fingerprint turns the result into lines that can be compared. Several tests build
 * the same location twice, because what matters there is which state the second build keeps.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Location.Building;

namespace Vesk.Tests.Location;

/// <summary>The building pipeline on the shipped forest and on small test locations.</summary>
public class LocationBuildingTests : LocationWorldFixture
{
    /// <summary>
    /// The comparison is by sequence, so the order of the lines counts as much as their numbers.
    /// Any change to what is drawn from the seeded random, or to when, shows up here. Both guard
    /// lines repeat the chest's place, since guard points belong to chests.
    /// </summary>
    private static readonly string[] _forestGolden =
    [
        "chest supply_crate (5.312, 18.16) 62.5 t0",
        "mine rock (10.068, -49.89) 1.153",
        "mine pine (-49.949, 34.083) 1.112",
        "mine pine (-45.956, 29.986) 0.952",
        "mine pine (5.89, 30.27) 0.915",
        "mine pine (-49.978, 38.208) 0.946",
        "mine pine (13.879, -17.992) 0.975",
        "spot Chunk(8,4) (54, -2)",
        "spot Chunk(6,7) (22, 34)",
        "spot Chunk(5,5) (2, 2)",
        "guard (5.312, 18.16)",
        "guard (5.312, 18.16)",
    ];

    public LocationBuildingTests()
        : base(EditContent)
    {
    }

    [Fact]
    public void The_forest_of_a_fixed_seed_is_placed_object_for_object_as_recorded()
    {
        var forest = Location("forest");
        var placed = Fingerprint(Build(forest));

        // Decorations stand at the view's fixed places; everything else comes from the seeds.
        Assert.Equal(_forestGolden, placed.Where(line => !line.StartsWith("decor ", StringComparison.Ordinal)));
        // One decoration for each place in the view, none skipped or doubled.
        Assert.Equal(forest.Description.View.DecorsPlaces.Values.Sum(points => points.Count), placed.Count(line => line.StartsWith("decor ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_location_rebuilt_after_a_save_and_load_comes_back_the_same()
    {
        var first = Fingerprint(Build(Location("forest")));
        // The location is fetched again after Load, so the second build works from the loaded
        // state.
        Load(Save());
        var again = Fingerprint(Build(Location("forest")));
        Assert.Equal(first, again);
    }

    [Fact]
    public void Emptying_a_resource_node_leaves_it_unplaced_and_moves_nothing_else()
    {
        var forest = Location("forest");
        var before = Fingerprint(Build(forest));
        var emptied = forest.Mines.First(mine => mine.Id == "pine");
        emptied.Amount = 0;
        var after = Fingerprint(Build(forest));
        // A node that moved would leave its old line here too, so a single entry means only the
        // pine is gone. Except works on sets and would miss the loss of one of two equal guard
        // lines; the count below catches that.
        var gone = before.Except(after).ToList();
        Assert.Single(gone);
        Assert.StartsWith("mine pine", gone[0], StringComparison.Ordinal);
        Assert.Equal(before.Count - 1, after.Count);
    }

    [Fact]
    public void Three_chests_queue_five_guard_points_and_guards_stand_by_them()
    {
        var camp = Build(Location("guarded"));
        Assert.Equal(3, camp.Loots.Count);
        // QueuedGuardPoints tells how many points were queued, while GuardedPoints holds those
        // still waiting. Six guards for five points leave none.
        Assert.Equal(5, camp.QueuedGuardPoints);
        Assert.Empty(camp.GuardedPoints);
        var chests = camp.Loots.Values.Select(chest => chest.Container.Root.Position).ToList();

        // Fixed places first, in index order; the remaining crate goes through the pool.
        Assert.Contains(new Vector3(20, 0, 10), chests);
        Assert.Contains(new Vector3(-20, 0, 10), chests);
        // The first chest takes the first fixed place, whose yaw is 0; the second place has 45.
        Assert.Equal(0f, camp.Loots.Values.First().Container.Root.EulerAngles.Y, 1);
        Assert.Equal(0, Build(Location("home")).QueuedGuardPoints);
    }

    [Fact]
    public void Only_five_guards_go_to_chests_and_the_sixth_is_placed_by_the_random_rule()
    {
        var location = Location("guarded");
        var controller = Build(location);
        var chests = controller.Loots.Values.Select(chest => chest.Container.Root.Position).ToList();
        var guards = location.Characters.Where(c => c.HasTag(LocationController.ChestGuardTag)).ToList();
        Assert.Equal(6, guards.Count);
        var nearChests = guards.Count(guard => chests.Any(chest => Vector3.Distance(chest, guard.Position) < 6.5f));
        // The sixth guard may land near a chest by chance, so the count is 5 or 6. The first five,
        // in the order of the location's characters, must each have a chest within 6.5 units.
        Assert.InRange(nearChests, 5, 6);
        Assert.All(guards.Take(5), guard => Assert.Contains(chests, chest => Vector3.Distance(chest, guard.Position) < 6.5f));
    }

    [Fact]
    public void A_spawn_entry_sets_the_entrance_and_without_one_the_entrance_faces_the_centre()
    {
        var fixedEntrance = Build(Location("guarded")).GetSpawnSlot();
        Assert.Equal(new Vector3(4, 0, -2), fixedEntrance.Position);
        Assert.Equal(90f, fixedEntrance.Rotation.Y);

        var home = Build(Location("home"), entranceAngle: 0f);
        var slot = home.GetSpawnSlot();
        // Yaw is measured from +Z towards +X, so X comes first in Atan2. An entrance angle of 0
        // gives about 45 degrees, and the range leaves room for the random jitter.
        var yaw = MathF.Atan2(slot.Position.X, slot.Position.Z) * 180f / MathF.PI;
        Assert.InRange(yaw, 35f, 55f);
        // The entrance lies on the edge of a square, not on a circle: its larger coordinate equals
        // the scale. Adding 180 degrees turns the arrival towards the centre, so a yaw of 45 faces
        // 225.
        Assert.Equal(home.LocationScaleX, MathF.Max(MathF.Abs(slot.Position.X), MathF.Abs(slot.Position.Z)), 3);
        Assert.Equal(yaw + 180f, slot.Rotation.Y, 2);
    }

    [Fact]
    public void Zones_round_chunk_indices_to_world_units_and_keep_max_sides_out()
    {
        // Chunk indices count from a corner and the last one is included: 16 x (1 - 10 / 2) = -64
        // and 16 x (8 - 5 + 1) = 64.
        var zone = LocationController.SpawnZone.FromChunks([1, 1, 8, 8], 16, 10, 10);
        Assert.Equal(new LocationController.SpawnZone(-64, -64, 64, 64), zone);
        Assert.True(zone.Contains(new Vector3(-64, 0, 63.9f)));
        Assert.False(zone.Contains(new Vector3(64, 0, 0)));

        // 2.5 x (0 - 5 / 2) = -6.25 rounds to -6; 2.5 x (1 - 2.5 + 1) = -1.25 to -1.
        Assert.Equal(new LocationController.SpawnZone(-6, -6, -1, -1), LocationController.SpawnZone.FromChunks([0, 0, 1, 1], 2.5f, 5, 5));
    }

    [Fact]
    public void Spots_take_their_placement_slots_and_large_ones_mark_a_navigation_disc()
    {
        var controller = Build(Location("forest"));
        var views = controller.SpotViews;
        Assert.Equal(3, views.Count);
        var grid = controller.Navigator.Surface!.Grid!;
        var shrine = views.Single(view => view.Name == "shrine");
        Assert.Equal(Engine.Navigation.NavigationAreas.Spot, grid.GetArea(grid.CellAt(shrine.Root.Position)));
        // 78 lies beyond the playable square, which ends at 64, so the cell belongs to the border;
        // the point after it is open ground inside.
        Assert.Equal(Engine.Navigation.NavigationAreas.Border, grid.GetArea(grid.CellAt(new Vector3(78, 0, 0))));
        Assert.Equal(Engine.Navigation.NavigationAreas.Walkable, grid.GetArea(grid.CellAt(new Vector3(30, 0, -30))));
    }

    [Fact]
    public void Only_the_first_creature_with_a_spawn_point_goes_there_and_a_unique_one_keeps_its_place()
    {
        var location = Location("spawned");
        Build(location);
        // The same points as in EditContent, looked up by kind because the test doesn't rely on
        // which creature comes first.
        var spawnPoints = new Dictionary<string, Vector3> { ["wolf"] = new(10, 0, 20), ["deer"] = new(-30, 0, -30) };
        var creatures = location.Characters.Where(c => c.Description.Id != "player").ToList();
        Assert.True(Vector3.Distance(creatures[0].Position, spawnPoints[creatures[0].Description.Id]) < 4f);
        // The spawn point serves one creature in the whole location, not one of each kind: the
        // rest must stand more than 2 units from their own kind's point.
        Assert.All(creatures.Skip(1), c => Assert.True(Vector3.Distance(c.Position, spawnPoints[c.Description.Id]) > 2f));
        var deer = creatures.Single(c => c.Description.Id == "deer");
        // Only the unique deer has its position marked as set, and that is why the second build
        // leaves it in place.
        Assert.True(deer.IsPositionInited);
        Assert.All(creatures.Where(c => c != deer), c => Assert.False(c.IsPositionInited));

        var kept = deer.Position;
        Build(location);
        Assert.Equal(kept, deer.Position);
    }

    [Fact]
    public void A_dead_creature_keeps_its_saved_position()
    {
        var location = Location("forest");
        var wolf = location.Characters.First(c => c.Description.Id == "wolf");
        Build(location);
        var where = wolf.Position;
        // Health drops to zero after the first build has placed the wolf, so the second build
        // meets a dead creature that already has a position.
        wolf.Stats["health"]!.Amount = 0;
        Build(location);
        Assert.Equal(where, wolf.Position);
    }

    /// <summary>
    /// Works on deep copies and adds them under new ids, so the forest and home entries stay as
    /// shipped for the tests that use them.
    /// </summary>
    private static void EditContent(Dictionary<string, object?> tree)
    {
        var characters = (Dictionary<string, object?>)tree["characters"]!;
        var guard = Copy(characters["wolf"]);
        guard["tags"] = new List<object?> { "animal", "enemy", "chest_guard" };
        characters["guard"] = guard;
        var avatars = (Dictionary<string, object?>)tree["avatars"]!;
        var guardAvatar = Copy(avatars["wolf"]);
        // A location lists avatars, and an avatar names its character; without this the copy would
        // still bring in a plain wolf instead of the tagged guard.
        guardAvatar["character"] = "guard";
        avatars["guard"] = guardAvatar;

        var locations = (Dictionary<string, object?>)tree["locations"]!;
        var guarded = Copy(locations["forest"]);
        guarded["tags"] = new List<object?> { "wild", "guarded_chests" };
        guarded["chests"] = RawJson.ParseObject("""{"supply_crate": 3}""");
        guarded["avatars"] = RawJson.ParseObject("""{"guard": 6}""");
        var view = (Dictionary<string, object?>)guarded["view"]!;
        // An entry is x, yaw, z: this one stands at (4, 0, -2) and faces 90 degrees. The chest
        // places below read the same way.
        view["player_spawn"] = RawJson.Parse("[[4, 90, -2]]");
        view["chests_places"] = RawJson.ParseObject("""{"supply_crate": [[20, 0, 10], [-20, 45, 10]]}""");
        // Leaves the guards only the chest points and the random rule.
        view.Remove("avatars_spawn");
        locations["guarded"] = guarded;
        var spawned = Copy(locations["forest"]);
        spawned["avatars"] = RawJson.ParseObject("""{"wolf": 2}""");
        spawned["unique_avatars"] = RawJson.ParseObject("""{"deer": [{"position": [5, 0, 5]}]}""");
        ((Dictionary<string, object?>)spawned["view"]!)["avatars_spawn"] = RawJson.ParseObject("""{"wolf": [10, 0, 20], "deer": [-30, 0, -30]}""");
        locations["spawned"] = spawned;
        // The tests fetch a location by its map point, so each new one needs a point as well.
        var points = (Dictionary<string, object?>)((Dictionary<string, object?>)((Dictionary<string, object?>)tree["maps"]!)["0"]!)["points"]!;
        points["guarded"] = RawJson.ParseObject("""{"location": "guarded", "position": [5, 5, 0]}""");
        points["spawned"] = RawJson.ParseObject("""{"location": "spawned", "position": [9, 9, 0]}""");
    }

    private static Dictionary<string, object?> Copy(object? node) => (Dictionary<string, object?>)CopyValue(node)!;

    /// <summary>
    /// Rebuilds maps and lists at every depth, since a shallow copy would share the nested view and
    /// edits to it would reach the forest. Other values are passed on as they are.
    /// </summary>
    private static object? CopyValue(object? node) => node switch
    {
        Dictionary<string, object?> map => map.ToDictionary(pair => pair.Key, pair => CopyValue(pair.Value)),
        List<object?> list => list.Select(CopyValue).ToList(),
        _ => node,
    };
}
