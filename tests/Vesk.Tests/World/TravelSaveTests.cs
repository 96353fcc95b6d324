/*
 * Saves the game to bytes in the middle of travel, loads it back and compares the new state with
 * values noted beforehand. The constructor starts a game and leaves home, so each test can set off
 * at once. The clock keeps its own time across a load, so advancing it between Save and Load plays
 * the part of time passing while the game is closed.
 */
namespace Vesk.Tests.World;

/// <summary>Travel and map events across a save and a restart.</summary>
public class TravelSaveTests : WorldTestWorld
{
    public TravelSaveTests()
    {
        NewGame();
        Map.SetCurrentLocation(null);
    }

    [Fact]
    public void A_load_mid_walk_restores_the_covered_distance_and_the_arrival_time()
    {
        Movement.MoveToPoint(Point("forest"));
        // Kept as a moment on the clock, not as a remaining time, so it stays comparable after the
        // clock moves on.
        var arrival = Clock.Now + Movement.TimeToRoadEnd;
        Advance(30);
        Tick();
        var bytes = Save();

        Advance(10);
        Load(bytes);
        Assert.True(Movement.IsMoving);
        // The 30 seconds before the save and the 10 after it both count as walked, which gives 40.
        Assert.Equal(40 * Map.Description.Min_speed, Movement.Position, 3);
        Assert.Equal(arrival - Clock.Now, Movement.TimeToRoadEnd, 3);
        Assert.Equal("forest", Movement.CurrMapPointDescription.Id);
        Assert.Null(Map.CurrentLocation);

        Advance(Movement.TimeToRoadEnd);
        Tick();
        Assert.False(Movement.IsMoving);
    }

    [Fact]
    public void A_running_trip_loads_as_running()
    {
        Movement.MoveToPoint(Point("forest"));
        Advance(5);
        Tick();
        Movement.BoostMovement();
        var left = Movement.TimeToRoadEnd;
        Load(Save());
        Assert.True(Movement.IsBoosted);
        Assert.Equal(left, Movement.TimeToRoadEnd, 3);
    }

    [Fact]
    public void A_game_closed_during_a_walk_arrives_on_the_first_tick_and_pauses_the_event_at_the_arrival()
    {
        // Triggering the event may draw random values, so they are pinned before it starts.
        PinRandom();
        Movement.TriggerEventByName("trader_visit");
        var trader = Movement.GetEventById("trader_visit")!;
        Assert.True(trader.IsActive);
        Assert.Equal("glade", trader.PointDescription!.Id);

        Movement.MoveToPoint(Point("glade"));
        var walk = Movement.TimeToRoadEnd;
        // The event runs on during the walk and stops counting down when the player reaches its
        // point, so its remaining time is reduced by the walk alone and not by the 300 extra
        // seconds.
        var leftAtArrival = trader.TimeLeft - walk;
        var bytes = Save();

        // Closed for longer than the walk, but shorter than the event would have run on.
        Advance(walk + 300);
        Load(bytes);
        // Load builds a new map model, so the event has to be fetched again; the earlier object
        // belongs to the old map.
        trader = Movement.GetEventById("trader_visit")!;
        Assert.True(trader.IsPaused);
        Assert.Equal(leftAtArrival, trader.TimeLeft, 3);

        Tick();
        Assert.False(Movement.IsMoving);
        Assert.Equal("glade", Movement.CurrMapPointDescription.Id);
        Advance(5000);
        Tick();
        // A paused event still counts as active, and 5000 more seconds take nothing from its
        // remaining time.
        Assert.True(trader.IsActive);
        Assert.Equal(leftAtArrival, trader.TimeLeft, 3);
    }

    [Fact]
    public void Saved_locations_come_back_with_their_contents_and_the_player_inside_one_is_in_it_again()
    {
        Movement.MoveToPoint(Point("forest"));
        Advance(Movement.TimeToRoadEnd);
        Tick();
        var forest = Map.Locations.GetLocation("forest");
        Map.SetCurrentLocation(forest);
        // Ids and seed are copied out before the load, to be compared with the rebuilt location.
        var creatures = forest.Characters.Select(character => character.Avatar!.Id).ToList();
        var seed = forest.Seed;

        Load(Save());
        Assert.True(Movement.IsInsideLocation);
        Assert.Equal("forest", Map.CurrentLocation!.Id);
        Assert.Equal(seed, Map.CurrentLocation.Seed);
        Assert.Equal(creatures, Map.CurrentLocation.Characters.Select(character => character.Avatar!.Id).ToList());
        Assert.Equal(6, Map.CurrentLocation.Mines.Count);
        Assert.Equal("home", Map.Locations.Find("home")!.Id);
    }
}
