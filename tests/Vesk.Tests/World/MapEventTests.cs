/*
 * Checks which points map events offer, and how events start, pause, end and survive a save. The
 * constructor swaps in TestMap, starts a game, leaves home and pins the random draw at its middle,
 * so distances and durations give exact numbers. Advance moves the clock, while Tick makes the
 * game act on the new time, so an arrival or an ending shows after both. Walking covers 1 unit a
 * second, so a point's distance is also its walking time in seconds.
 */
using Vesk.Content.Raw;
using Vesk.Documents;

namespace Vesk.Tests.World;

/// <summary>Map events on a small map of points on a line east of home: running 2, walking 1, 10 s of running per energy.</summary>
public class MapEventTests : WorldTestWorld
{
    /// <summary>
    /// p59, p60 and p61 lie around the reach of 3 energy, and p200 is far enough for the hard
    /// event. "yard" is a second point leading to the home location, so an event there puts the
    /// home at stake. "closed" has a can_start of 0 and can never begin.
    /// </summary>
    private const string TestMap = """
    {
      "min_speed": 1, "max_speed": 2, "seconds_per_energy": 10,
      "scripts": {},
      "points": {
        "home": {"location": "home", "position": [0, 0, 0]},
        "p59": {"location": "forest", "position": [59, 0, 0]},
        "p60": {"location": "forest", "position": [60, 0, 0]},
        "p61": {"location": "quarry", "position": [61, 0, 0]},
        "p200": {"location": "camp", "position": [200, 0, 0]},
        "yard": {"location": "home", "position": [0, 5, 0]}
      },
      "events": {
        "easy": {"type": "energy_easy", "points": ["p59", "p60", "p61"], "duration": {"type": "arg", "arg": "walk_time"}},
        "hard": {"type": "energy_hard", "points": ["p59", "p200"], "min_duration": 100},
        "visit": {"type": "simple", "tag": "visit", "points": ["p60"], "duration": 100},
        "closed": {"type": "simple", "tag": "closed", "points": ["p60"], "duration": 100, "can_start": 0},
        "at_home": {"type": "simple", "points": ["yard"], "duration": 50}
      }
    }
    """;

    public MapEventTests()
        : base(tree => tree["maps"] = new Dictionary<string, object?> { ["0"] = RawJson.ParseObject(TestMap) })
    {
        NewGame();
        Map.SetCurrentLocation(null);
        // With draws fixed at 0.5, a value picked from a range is its midpoint.
        PinRandom(0.5f);
    }

    [Fact]
    public void An_easy_event_offers_the_points_a_run_on_the_current_energy_reaches()
    {
        // 3 energy buys 30 seconds of running, which at speed 2 covers 60 units: p60 is just
        // within reach and p61 just outside. The durations equal the distances because the event's
        // script takes the walking time.
        Player.Resources["energy"]!.Amount = 3;
        var easy = Movement.GetEventById("easy")!;
        var points = easy.Description.GetEventPoints(Movement, easy, new Vesk.Content.Scripts.ScriptContext(Player, null));
        Assert.Equal(["p59", "p60"], points.Select(point => point.MapPoint.Id));
        Assert.Equal([59.0, 60.0], points.Select(point => point.Duration));
    }

    [Fact]
    public void A_hard_event_with_no_energy_offers_only_points_whose_best_arrival_is_not_below_the_lower_bound()
    {
        Player.Resources["energy"]!.Amount = 0;
        var hard = Movement.GetEventById("hard")!;
        var points = hard.Description.GetEventPoints(Movement, hard, new Vesk.Content.Scripts.ScriptContext(Player, null));
        // For p59 the best arrival is 0.95 * 59, about 56 seconds, below the minimum of 100, so it
        // is left out. For p200 it is 190 and the point stays.
        var only = Assert.Single(points);
        Assert.Equal("p200", only.MapPoint.Id);

        // t = 0.9 d walked, then the energy regained runs the rest: T = 0.95 d; the draw is the middle of [100, T].
        Assert.Equal(100 + (190 - 100) * 0.5, only.Duration, 2);
    }

    [Fact]
    public void Starting_an_event_drops_the_saved_location_of_its_point_but_never_the_home_or_the_current_one()
    {
        // The lookup takes a point id, but the location is held under its own id, which is why
        // "p60" goes in and "forest" is checked.
        Map.Locations.GetLocation("p60");
        Assert.True(Map.Locations.Contains("forest"));
        Movement.TriggerEventByName("visit");
        Assert.False(Map.Locations.Contains("forest"));

        Movement.TriggerEventByName("at_home");
        Assert.True(Movement.GetEventById("at_home")!.IsActive);
        Assert.True(Map.Locations.Contains("home"));
    }

    [Fact]
    public void An_event_starting_where_the_player_is_inside_leaves_that_location_alone()
    {
        // The walk takes 60 seconds, and the event is triggered after the player is inside.
        // Triggered from outside, the same event would drop the forest, as the test above shows.
        Movement.MoveToPoint(Map.Description.Points["p60"]);
        Advance(60);
        Tick();
        var forest = Map.Locations.GetLocation("p60");
        Map.SetCurrentLocation(forest);
        Movement.TriggerEventByName("visit");
        Assert.True(Movement.GetEventById("visit")!.IsActive);
        Assert.Same(forest, Map.Locations.Find("forest"));
        Assert.Equal(Vesk.World.Locations.LocationModel.StatusActive, forest.Status);
    }

    [Fact]
    public void An_entered_event_keeps_its_time_while_the_player_stays_and_runs_out_after_leaving()
    {
        Movement.TriggerEventByName("visit");
        var visit = Movement.GetEventById("visit")!;
        Assert.True(Movement.WasAnyEventTriggered());
        visit.MarkNotified();
        Assert.False(Movement.WasAnyEventTriggered());

        Movement.MoveToPoint(Map.Description.Points["p60"]);
        // FocusTime holds the clock time at which the player will reach the event's point.
        Assert.Equal(Clock.Now + 60, visit.FocusTime, 3);
        Advance(60);
        Tick();
        Assert.True(visit.IsPaused);
        // The event kept running during the walk: 100 - 60 leaves 40, and the pause holds it there
        // however long the player stays.
        Assert.Equal(40, visit.TimeLeft, 3);

        Advance(1000);
        Tick();
        Assert.Equal(40, visit.TimeLeft, 3);

        Movement.MoveToPoint(Map.Description.Points["home"]);
        Assert.False(visit.IsPaused);
        // One second short of the remaining 40 the event still runs; at exactly zero the next tick
        // ends it.
        Advance(39);
        Tick();
        Assert.True(visit.IsActive);
        Advance(1);
        Tick();
        Assert.False(visit.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_that_ends_while_the_player_walks_to_it_stays_ended_after_a_load(bool olderSave)
    {
        Movement.TriggerEventByName("visit");
        var visit = Movement.GetEventById("visit")!;
        // 50 seconds are gone and the walk needs 60, so arrival would fall at 110, after the
        // event's end at 100. The check at 105 lies between the two.
        Advance(50);
        Movement.MoveToPoint(Map.Description.Points["p60"]);
        Assert.Equal(Clock.Now + 60, visit.FocusTime, 3);
        Advance(55);
        Tick();
        Assert.False(visit.IsActive);
        Assert.Equal(0, visit.FocusTime);

        var document = VeskBinaryFormat.Read(Save())!;
        // Puts back the arrival at 110 on an event that has already ended, the state a load has to
        // cope with.
        if (olderSave)
        {
            // A save written before an ending cleared the arrival still holds it.
            EventData(document, "visit")!["focus"] = Clock.Now + 5;
        }

        // Moves the clock to 115 before loading, so the leftover arrival already lies in the past
        // and could be mistaken for the player having reached the event.
        Advance(10);
        Load(VeskBinaryFormat.Write(document));
        // Loading calls for a fresh lookup, since the earlier reference belongs to the state
        // before it.
        visit = Movement.GetEventById("visit")!;
        Assert.False(visit.IsActive);
        Assert.False(visit.IsPaused);

        // Started again, it runs its full time with no arrival left over from the last run.
        Movement.MoveToPoint(Map.Description.Points["home"]);
        Movement.TriggerEventByName("visit");
        Assert.Equal(0, visit.FocusTime);
        Assert.Equal(100, visit.TimeLeft, 3);
    }

    /// <summary>The saved node of an event, wherever the map keeps it in the document.</summary>
    private static Dictionary<string, object?>? EventData(Dictionary<string, object?> node, string eventId)
    {
        // Searches depth first and returns the first match, or null if the whole tree has none.
        foreach (var (key, value) in node)
        {
            if (value is not Dictionary<string, object?> child)
            {
                continue;
            }

            // The id alone could match some other node, so the child must also have a "focus"
            // entry.
            if (key == eventId && child.ContainsKey("focus"))
            {
                return child;
            }

            if (EventData(child, eventId) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    [Fact]
    public void A_running_event_past_its_end_shows_negative_time_until_the_next_tick_stops_it()
    {
        Movement.TriggerEventByName("visit");
        var visit = Movement.GetEventById("visit")!;
        // Only the clock moves here. TimeLeft is worked out from it at once, 100 - 101 = -1, but
        // the event stays active until a tick looks at it.
        Advance(101);
        Assert.Equal(-1, visit.TimeLeft, 3);
        Assert.True(visit.IsActive);
        Tick();
        Assert.False(visit.IsActive);
    }

    [Fact]
    public void A_tick_stops_only_the_events_whose_running_clock_has_ended()
    {
        // "at_home" (50 s) ends before "visit" (100 s); "visit" is paused by walking to it, so only the
        // first one's end comes while the second stands still.
        Movement.TriggerEventByName("at_home");
        Movement.TriggerEventByName("visit");
        var atHome = Movement.GetEventById("at_home")!;
        var visit = Movement.GetEventById("visit")!;
        Movement.MoveToPoint(Map.Description.Points["p60"]);
        Advance(49);
        Tick();
        Assert.True(atHome.IsActive);

        Advance(1);
        Tick();
        Assert.False(atHome.IsActive);
        Assert.True(visit.IsActive);

        // This brings the clock to 60 seconds, the moment of arrival, so "visit" pauses with 40
        // left. The 500 seconds that follow do not count against it, and after the player turns
        // back it needs those 40 to end.
        Advance(10);
        Tick();
        Assert.True(visit.IsPaused);
        Advance(500);
        Tick();
        Assert.True(visit.IsActive);

        Movement.MoveToPoint(Map.Description.Points["home"]);
        Advance(40);
        Tick();
        Assert.False(visit.IsActive);
        Assert.False(atHome.IsActive);
    }

    [Fact]
    public void Triggering_a_tag_without_a_startable_event_starts_nothing_and_says_so()
    {
        Movement.TriggerEventByTag("closed");
        // The log line has the same wording for both tags; the number is the count of events with
        // that tag that can start.
        Assert.Contains("Triggering trader, avail = 0", Logged);
        Assert.False(Movement.GetEventById("closed")!.IsActive);

        Movement.TriggerEventByTag("visit");
        Assert.Contains("Triggering trader, avail = 1", Logged);
        Assert.True(Movement.GetEventById("visit")!.IsActive);
        // An event that is already running cannot be started again.
        Assert.False(Movement.GetEventById("visit")!.CanStart());
    }
}
