/*
 * Checks how locations are built, deactivated, revived, dropped and upgraded, mostly on small
 * locations written as JSON below. EditContent is handed to the base constructor, so those
 * locations and their map points are in the content tree before the new game starts. The
 * constructor then clears the current location, so tests begin outside. A location still held by
 * Map.Locations comes back as the same object, which lets a test take a reference before a
 * deactivation and inspect it afterwards. xUnit builds a new instance per test, so each one works
 * on its own new game.
 */
using Vesk.Content.Raw;
using Vesk.Models.Inventories;
using Vesk.World.Locations;
using Vesk.Documents;

namespace Vesk.Tests.World;

/// <summary>Locations from small test descriptions: counts, spots, life cycle, upgrades and borders.</summary>
public class LocationLifeCycleTests : WorldTestWorld
{
    /// <summary>
    /// A JSON fragment without its outer braces: users put "{" in front and continue with a comma
    /// or a closing brace. Geometry_follows_the_chunk_and_grid_settings expects exact sizes from
    /// these numbers, so changing one here changes the results there.
    /// </summary>
    private const string Geometry = """
        "noise": {"a": {}, "b": {}, "c": {}}, "chunk_res": 16, "chunk_scale": 16, "chunks_count_x": 10, "chunks_count_z": 10,
        "chunk_grid_size": 4, "grid_border": 2, "chunk_border": 1,
        "view": {"layer_0_scale": [1, 1], "layer_1_scale": [1, 1], "layer_2_scale": [1, 1], "layer_wet_scale": [1, 1], "layer_mix_scale": [1, 1], "grass_scale": [1, 1]}
    """;

    public LocationLifeCycleTests()
        : base(EditContent)
    {
        NewGame();
        Map.SetCurrentLocation(null);
    }

    /// <summary>
    /// Each location added here needs a map point as well, because GetLocation looks a location up
    /// through a point. Point and location share one id here, so the tests can use the same string
    /// for both.
    /// </summary>
    private static void EditContent(Dictionary<string, object?> tree)
    {
        var locations = (Dictionary<string, object?>)tree["locations"]!;
        // The amounts cover the count rules: 1.2 deer become 2, 0 wolves and -1 rocks become none,
        // 1 pine stays 1. Ten notes are more than the content has hints for, so the supply of
        // hints sets the number of spots. The border script yields 0, which forbids walking out.
        locations["counts"] = RawJson.ParseObject("{" + Geometry + """
            , "avatars": {"deer": 1.2, "wolf": 0}, "mines": {"rock": -1, "pine": 1},
              "spots": {"note": 10}, "scripts": {"border": 0}
            }
            """);
        locations["throwaway"] = RawJson.ParseObject("{" + Geometry + """, "disposable": true, "avatars": {"deer": 1}}""");
        // The "version" pair is an inclusive range of data versions in which a piece is placed,
        // and a piece without one has no such limit. At version 3 that gives (1,1), (3,3) and
        // (4,4), while (2,2) belongs to version 1 alone. The upper bound 2147483647 is the largest
        // int, so that range is open-ended in practice.
        locations["versioned"] = RawJson.ParseObject("{" + Geometry + """
            , "version": 3, "buildings": {"furnitures": [
                {"type": "decoration", "id": "spike_trap", "position": [1, 1]},
                {"type": "decoration", "id": "spike_trap", "position": [2, 2], "version": [1, 1]},
                {"type": "container", "id": "storage_box", "position": [3, 3], "version": [3, 2147483647]},
                {"type": "spawn_point", "id": "spawn_point", "position": [4, 4], "version": [2, 5]}
            ]}}
            """);
        // Counts from downloaded data that would never finish building.
        const string endless = """{"type": "mul", "amounts": [1e308, 10]}""";
        // One more than the largest int, so the value cannot pass through a plain int conversion.
        // The valid deer before it shows that the error names the offending record and not the
        // first one.
        locations["runaway_avatars"] = RawJson.ParseObject("{" + Geometry + """, "avatars": {"deer": 1, "wolf": 2147483648}}""");
        // 1e308 times 10 exceeds the range of a double and becomes Infinity.
        locations["runaway_mines"] = RawJson.ParseObject("{" + Geometry + """, "mines": {"rock": """ + endless + "}}");
        locations["runaway_chests"] = RawJson.ParseObject("{" + Geometry + """, "chests": {"supply_crate": 1000.5}}""");
        // Infinity times 0 is NaN, which fails every ordinary comparison, so a bare "greater than
        // the maximum" test would let it through.
        locations["runaway_spots"] = RawJson.ParseObject("{" + Geometry + """, "spots": {"note": {"type": "mul", "amounts": [""" + endless + ", 0]}}}");
        var points = (Dictionary<string, object?>)((Dictionary<string, object?>)((Dictionary<string, object?>)tree["maps"]!)["0"]!)["points"]!;
        points["counts"] = RawJson.ParseObject("""{"location": "counts", "position": [5, 5, 0]}""");
        points["throwaway"] = RawJson.ParseObject("""{"location": "throwaway", "position": [9, 5, 0]}""");
        points["versioned"] = RawJson.ParseObject("""{"location": "versioned", "position": [5, 9, 0]}""");
        foreach (var runaway in new[] { "runaway_avatars", "runaway_mines", "runaway_chests", "runaway_spots" })
        {
            // The two dollar signs make double braces the placeholder, so the single braces stay
            // literal JSON.
            points[runaway] = RawJson.ParseObject($$"""{"location": "{{runaway}}", "position": [9, 9, 0]}""");
        }
    }

    /// <summary>
    /// Fractions go up, so 1.2 gives 2 and 2.5 gives 3, whole numbers stay as they are, and
    /// anything below zero is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(1.2, 2)]
    [InlineData(2.5, 3)]
    [InlineData(3, 3)]
    public void A_count_script_creates_its_value_taken_up_to_a_whole_number(double value, int created) =>
        Assert.Equal(created, LocationModel.CountOf(value));

    /// <summary>
    /// The count is checked during the build, so the exception comes out of TryCreateLocation
    /// itself. The final assertion matters as much as the message: a failed build must not leave a
    /// partly filled location registered, or later lookups would find it.
    /// </summary>
    [Theory]
    [InlineData("runaway_avatars", "avatars 'wolf' is 2147483648")]
    [InlineData("runaway_mines", "mines 'rock' is Infinity")]
    [InlineData("runaway_chests", "chests 'supply_crate' is 1000.5")]
    [InlineData("runaway_spots", "spots 'note' is NaN")]
    public void A_runaway_count_stops_the_build_with_an_error_naming_the_location_and_the_record(string locationId, string record)
    {
        var failure = Assert.Throws<InvalidDataException>(() => Map.Locations.TryCreateLocation(locationId));
        Assert.Equal($"Location '{locationId}': the count of {record}, not a number of at most {LocationModel.MaxCount}", failure.Message);
        Assert.False(Map.Locations.Contains(locationId));
    }

    [Fact]
    public void A_location_is_created_once_then_reactivated_and_never_holds_more_spots_than_hints()
    {
        // True means a new location was built. For one that is already held the result is false,
        // even when the call brings it back to active, as the end of this test shows.
        Assert.True(Map.Locations.TryCreateLocation("counts"));
        var location = Map.Locations.Find("counts")!;
        Assert.Equal(LocationModel.StatusActive, location.Status);
        Assert.Equal(["deer", "deer"], location.Characters.Select(character => character.Avatar!.Id));
        Assert.Equal(["pine"], location.Mines.Select(mine => mine.Id));
        // Four hints, one of them shown at home.
        Assert.Equal(3, location.Spots.Count);
        Assert.All(location.Spots, spot => Assert.StartsWith("note.", spot.Id, StringComparison.Ordinal));
        Assert.Contains("Location counts initialized and active", Logged);

        Assert.False(Map.Locations.TryCreateLocation("counts"));
        Assert.Same(location, Map.Locations.GetLocation("counts"));

        Map.Locations.DeactivateLocation("counts", false);
        Assert.Equal(LocationModel.StatusInactive, location.Status);
        // Deactivation gives the unread hints back, which is why the same three places can be
        // filled again on reactivation.
        Assert.Empty(location.Spots);
        Assert.InRange(location.SecondarySeed, 0, 65535);
        Assert.False(Map.Locations.TryCreateLocation("counts"));
        Assert.Equal(LocationModel.StatusActive, location.Status);
        Assert.Equal(3, location.Spots.Count);
    }

    [Fact]
    public void Freed_hints_go_to_the_next_location_and_read_ones_never_come_back()
    {
        var location = Map.Locations.GetLocation("counts");
        // The spot is kept in a variable before reading, since Read takes it out of the location's
        // list and its id is needed at the end.
        var spot = location.Spots.First();
        spot.Read();
        Assert.Equal(2, location.Spots.Count);

        Map.Locations.DeactivateLocation("counts", false);
        // The return value can be ignored because reactivation refills the object already in hand.
        // Of four hints, one is at home and one has been read, so two are left to place.
        Map.Locations.GetLocation("counts");
        Assert.Equal(2, location.Spots.Count);
        Assert.DoesNotContain(location.Spots, other => other.Id == spot.Id);
    }

    [Fact]
    public void A_disposable_location_is_dropped_when_deactivated_and_a_normal_one_is_kept()
    {
        Map.Locations.GetLocation("throwaway");
        Map.Locations.GetLocation("counts");
        Map.Locations.DeactivateLocation("throwaway", false);
        Map.Locations.DeactivateLocation("counts", false);
        Assert.False(Map.Locations.Contains("throwaway"));
        Assert.True(Map.Locations.Contains("counts"));
        // Looks into the saved state too, since a location dropped from memory but left in the
        // document would return with the next load.
        Assert.DoesNotContain("throwaway", ((Dictionary<string, object?>)State.Document!["map"]!)["locations"] is Dictionary<string, object?> saved ? saved.Keys : []);
    }

    [Fact]
    public void Starting_a_trip_deactivates_the_last_visited_location()
    {
        var forest = Map.Locations.GetLocation("forest");
        Map.SetCurrentLocation(forest);
        // Leaving first turns the forest from the current location into the last visited one. It
        // is MoveToPoint that then deactivates it and clears LastLocation.
        Map.SetCurrentLocation(null);
        Movement.MoveToPoint(Point("quarry"));
        Assert.Equal(LocationModel.StatusInactive, forest.Status);
        Assert.Null(Map.LastLocation);
    }

    [Fact]
    public void Leaving_removes_living_creatures_tagged_to_go_and_keeps_dead_ones_until_a_deactivation_finds_them_empty()
    {
        var location = Map.Locations.GetLocation("counts");
        Map.SetCurrentLocation(location);
        var dead = location.Characters.First();
        // Zero health makes this deer a dead one, while the second deer of "counts" stays alive
        // and is the one expected to vanish on leaving.
        dead.Stats["health"]!.Amount = 0;
        // The inventory is emptied because a deactivation clears away a dead creature once it
        // holds nothing. The cells are copied to a list first, so removing items cannot disturb
        // the enumeration.
        foreach (var cell in dead.Inventories.AllCells().ToList())
        {
            if (!cell.IsEmpty())
            {
                cell.Remove();
            }
        }

        Map.SetCurrentLocation(null);
        Assert.Equal([dead], location.Characters);

        Map.Locations.DeactivateLocation("counts", false);
        Assert.Empty(location.Characters);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_hand_placed_creature_appears_only_when_its_condition_holds_for_the_player(int access, int traders)
    {
        // The amount is set before the camp is fetched, because the trader's condition is judged
        // against the player while the camp is being built.
        Player.Resources["map_access"]!.Amount = access;
        var camp = Map.Locations.GetLocation("camp");
        var placed = camp.Characters.Where(character => character.Avatar!.Id == "trader").ToList();
        Assert.Equal(traders, placed.Count);
        foreach (var trader in placed)
        {
            Assert.Equal(new System.Numerics.Vector3(4, 0, -6), trader.Position);
            Assert.Equal(180f, trader.Rotation.Y);
            Assert.True(trader.IsPositionInited);
        }
    }

    /// <summary>
    /// An ordinary spot disappears when read, but a large one stays and carries IsRead instead.
    /// Deactivation likewise clears the ordinary spots, leaving the shrine as the sole entry.
    /// </summary>
    [Fact]
    public void Reading_a_landmark_keeps_its_spot_and_a_landmark_survives_deactivation()
    {
        var forest = Map.Locations.GetLocation("forest");
        var shrine = forest.Spots.Single(spot => spot.Description.IsLarge);
        shrine.Read();
        Assert.Contains(shrine, forest.Spots);
        Assert.True(shrine.IsRead);

        Map.Locations.DeactivateLocation("forest", false);
        Assert.Equal([shrine], forest.Spots);
    }

    [Fact]
    public void The_border_script_decides_whether_the_player_may_walk_out()
    {
        Assert.False(Map.Locations.GetLocation("counts").CanLeaveByBorder());
        // "throwaway" has no border script at all, and without one leaving is allowed.
        Assert.True(Map.Locations.GetLocation("throwaway").CanLeaveByBorder());
    }

    [Fact]
    public void A_new_location_gets_the_furniture_of_its_version_and_an_old_save_is_upgraded_exactly_once()
    {
        var location = Map.Locations.GetLocation("versioned");
        var builder = (Vesk.Building.Model.BuilderModel)location.BuilderModel;
        Assert.Equal([(1, 1), (3, 3), (4, 4)], builder.Furnitures.Select(placed => (placed.X, placed.Y)));
        Assert.Equal(3, location.Version);

        // The same location as a save made when its data was at version 1.
        var saved = Save();
        var document = Vesk.Documents.VeskBinaryFormat.Read(saved)!;
        var data = (Dictionary<string, object?>)((Dictionary<string, object?>)((Dictionary<string, object?>)document["map"]!)["locations"]!)["versioned"]!;
        data["version"] = 1;
        var furnitures = (Dictionary<string, object?>)((Dictionary<string, object?>)data["builder"]!)["furnitures"]!;
        // Rebuilds what a version 1 save would hold: (1,1) stays under its key, the two pieces
        // from later versions go, and the spike trap of version 1 is put in at (2,2).
        furnitures.Remove("2");
        furnitures.Remove("3");
        furnitures["2"] = new Dictionary<string, object?> { ["id"] = "spike_trap", ["x"] = 2, ["y"] = 2, ["rotation"] = 0 };

        Load(Vesk.Documents.VeskBinaryFormat.Write(document));
        location = Map.Locations.Find("versioned")!;
        builder = (Vesk.Building.Model.BuilderModel)location.BuilderModel;
        // The upgrade adds (3,3) and (4,4), whose ranges begin after version 1, and does not place
        // (1,1) a second time. The trap at (2,2) stays although its range has ended, so an upgrade
        // does not take away what a save already has. Sorting keeps the check independent of
        // placement order.
        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 4)], builder.Furnitures.Select(placed => (placed.X, placed.Y)).Order());
        Assert.Equal(3, location.Version);
        Assert.Contains("Upgrading location versioned version 1 to 3", Logged);

        // The version saved this time is 3, so another load finds nothing to upgrade and the count
        // stays at four.
        Load(Save());
        Assert.Equal(4, ((Vesk.Building.Model.BuilderModel)Map.Locations.Find("versioned")!.BuilderModel).Furnitures.Count);
    }

    [Fact]
    public void Geometry_follows_the_chunk_and_grid_settings()
    {
        var description = Refs.Locations.Get<LocationDescription>("counts")!;
        // The figures agree with each other: 10 chunks less a border of 1 on both sides leave 8,
        // times 4 cells is 32, less a grid border of 2 on both sides is 28. Eight chunks of 16
        // span 128, hence borders at 64 and -64. Cells are 4 wide, so 28 cell centres run from -54
        // to 54.
        Assert.Equal(28, description.GridSizeX);
        Assert.Equal(64, description.MaxBorderX);
        Assert.Equal(-64, description.MinBorderX);
        Assert.Equal(new System.Numerics.Vector3(-54, 0, -54), description.GridPointToReal(0, 0));
        Assert.Equal(new System.Numerics.Vector3(54, 0, 54), description.GridPointToReal(27, 27));
        // Neither the seed nor the character limit nor the music is set in the fragment, so these
        // are the defaults.
        Assert.Equal(-1, description.Seed);
        Assert.Equal(50, description.CharacterLimit);
        Assert.Equal("ambient_night", description.View.MusicAmbientNight);
        Assert.Equal(new System.Numerics.Vector2(10, 20), Refs.Locations.Get<LocationDescription>("forest")!.View.AvatarsSpawn["wolf"]);
    }
}
