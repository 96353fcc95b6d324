/*
 * Checks travel between map points by driving the map's movement model through the base class. The
 * constructor starts a new game, which leaves the player inside home, so a test that walks steps
 * outside first. Game time moves only when a test advances the clock, and the walking tests then
 * call Tick to let the map notice an arrival. Expected times and prices are worked out from the
 * map description instead of being written as fixed numbers.
 */
using Vesk.World.Map;

namespace Vesk.Tests.World;

public class MapTravelTests : WorldTestWorld
{
    public MapTravelTests()
    {
        NewGame();
    }

    /// <summary>
    /// Comes from the static road length between the two points, so expected times do not depend on
    /// the state of the running movement.
    /// </summary>
    private double RoadToForest => MapMovement.RoadLength(Point("home"), Point("forest"));

    /// <summary>Leaves the home location to stand at its point on the map.</summary>
    private void StepOutside() => Map.SetCurrentLocation(null);

    [Fact]
    public void A_new_game_stands_inside_home_and_may_go_nowhere_until_it_leaves()
    {
        Assert.True(Movement.IsInsideHomeLocation);
        Assert.Equal("home", Map.CurrentLocation!.Id);
        Assert.False(Movement.CanMoveToPoint(Point("forest")));

        StepOutside();
        Assert.False(Movement.IsInsideLocation);
        Assert.Null(Map.CurrentLocation);
        // Outside, the player still stands at home's point, so home is no destination while forest
        // is.
        Assert.False(Movement.CanMoveToPoint(Point("home")));
        Assert.True(Movement.CanMoveToPoint(Point("forest")));

        Movement.MoveToPoint(Point("forest"));
        Assert.True(Movement.IsMoving);
        Assert.False(Movement.IsBoosted);
        Assert.False(Movement.CanMoveToPoint(Point("quarry")));
    }

    [Fact]
    public void A_walk_arrives_on_the_first_tick_at_or_after_its_length_over_the_walking_speed()
    {
        StepOutside();
        var started = 0;
        var stopped = 0;
        Movement.MoveStartedSignal.Bind(() => started++);
        Movement.MoveStoppedSignal.Bind(() => stopped++);
        Movement.MoveToPoint(Point("forest"));
        var walkTime = RoadToForest / Map.Description.Min_speed;
        Assert.Equal(1, started);
        Assert.Equal(walkTime, Movement.TimeToRoadEnd, 6);
        Assert.InRange(Movement.EntranceAngle, 180f, 540f);

        // Stops half a second short to show that the walk does not end early. Position is a
        // distance, so comparing it with seconds holds at a walking speed of 1.
        Advance(walkTime - 0.5);
        Tick();
        Assert.True(Movement.IsMoving);
        Assert.Equal(walkTime - 0.5, Movement.Position, 3);
        Assert.Equal(0, stopped);

        Advance(0.5);
        Tick();
        Assert.False(Movement.IsMoving);
        Assert.Equal(1, stopped);
        Assert.Equal("forest", Movement.CurrMapPointDescription.Id);
        Assert.Equal("home", Movement.LastMapPointDescription.Id);
        Assert.False(Movement.IsInsideLocation);
    }

    [Fact]
    public void A_boost_pays_the_rest_of_the_road_at_once_and_cannot_be_bought_twice()
    {
        StepOutside();
        Movement.MoveToPoint(Point("forest"));
        Advance(12);
        Tick();
        var before = Player.Resources["energy"]!.Amount;
        // Twelve seconds were walked at the slow speed, and only the remaining road is priced. Its
        // time at the fast speed is divided by the seconds one energy point buys and rounded up:
        // 10 seconds at 4 seconds per point is 2.5, so 3 points.
        var rest = RoadToForest - 12 * Map.Description.Min_speed;
        var seconds = rest / Map.Description.Max_speed;
        var price = (int)Math.Ceiling(seconds / Map.Description.SecondsPerEnergy);
        Assert.Equal(price, Movement.BoostEnergyPrice);
        Assert.True(Movement.CanBoostMovement());

        Movement.BoostMovement();
        Assert.True(Movement.IsBoosted);
        Assert.Equal(before - price, Player.Resources["energy"]!.Amount);
        Assert.Equal(seconds, Movement.TimeToRoadEnd, 4);
        Assert.False(Movement.CanBoostMovement());

        Advance(seconds);
        Tick();
        Assert.False(Movement.IsMoving);
    }

    [Fact]
    public void A_boost_without_the_energy_for_it_is_refused()
    {
        StepOutside();
        Movement.MoveToPoint(Point("forest"));
        // One point below the price is the largest amount that must still be refused.
        Player.Resources["energy"]!.Amount = Movement.BoostEnergyPrice - 1;
        Assert.False(Movement.CanBoostMovement());
        Assert.False(Movement.Estimate(Point("camp")).CanPay);
    }

    [Fact]
    public void Spent_energy_comes_back_one_point_per_recovery_period()
    {
        var energy = Player.Resources["energy"]!;
        energy.Amount = 40;
        // 550 seconds hold three whole periods of 180, so 40 becomes 43 and the last 10 seconds
        // add nothing yet.
        Advance(180 * 3 + 10);
        Assert.Equal(43, energy.Amount);
        Assert.Equal(180, Movement.EnergyTimeRecovery);
    }

    [Fact]
    public void Revival_puts_the_player_inside_home_at_once()
    {
        StepOutside();
        Movement.MoveToPoint(Point("forest"));
        Advance(5);
        Movement.MoveToHomeImmediate();
        Assert.False(Movement.IsMoving);
        Assert.True(Movement.IsInsideHomeLocation);
        // The walk never arrived, yet forest is the last point: a destination counts as the
        // current point from the moment the walk starts.
        Assert.Equal("forest", Movement.LastMapPointDescription.Id);
        Assert.Equal(80f, Movement.EntranceAngle);
        Assert.Equal(0, Movement.TimeToRoadEnd);
    }

    [Fact]
    public void Setting_the_current_location_again_only_leaves_and_enters_it()
    {
        var location = Map.CurrentLocation!;
        var changes = 0;
        Map.ChangedSignal.Bind(() => changes++);
        // Only changes after this point count, even if binding itself were to run the handler.
        changes = 0;
        Map.SetCurrentLocation(location);
        Assert.Same(location, Map.CurrentLocation);
        Assert.True(Movement.IsInsideLocation);
        Assert.Equal(0, changes);

        StepOutside();
        Assert.Equal(1, changes);
        // Going from no location to no location is not a change, so the count stays at 1.
        Map.SetCurrentLocation(null);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Leaving_a_location_remembers_the_side_it_was_left_by()
    {
        // The position must be set before leaving, because the angle is taken from where the
        // player stands at that moment.
        Player.Character.SetPosition(new System.Numerics.Vector3(10, 0, 0), false);
        StepOutside();
        Assert.Equal(90f - 45f, Movement.EntranceAngle, 3);
    }

    [Fact]
    public void An_enemy_house_keeps_its_generated_name_while_other_points_get_a_new_one_each_time()
    {
        // Each draw takes the next number whatever range is asked for, and a fifth draw would
        // throw. The camp must reuse its first name, while each request for forest draws again.
        var names = new Queue<int>([1, 2, 3, 4]);
        Vesk.Content.Scripts.GlobalRandom.Range = (_, _) => names.Dequeue();
        var camp = Map.GetEnemyName("camp");
        Assert.Equal(camp, Map.GetEnemyName("camp"));
        Assert.NotEqual(Map.GetEnemyName("forest"), Map.GetEnemyName("forest"));
    }
}
