/*
 * Runs the "spawn" keyword through Eval against the fake location scene and checks where the
 * creature lands, how often a place is drawn again, and when nothing is created. Placement tests
 * fix the player's position and the random draws first, so the expected coordinates can be worked
 * out by hand on the pen's square from -64 to 64. The last two tests dispatch "update" to the
 * shipped quarry and home, so the content's own scripts do the spawning. Those need the time of
 * day moved first and the random source pinned again before each update.
 */
using System.Numerics;
using Vesk.App.Flow.Scripts;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;
using Vesk.World.Locations;

namespace Vesk.Tests.App.Flow.Scripts;

/// <summary>"spawn" in the test's location scene: placement, the home's roof, the character limit and its failures.</summary>
public sealed class SpawnKeywordTests : AppKeywordWorld
{
    private const string EdgeWolf = """{"type": "spawn", "avatar": "wolf", "position": "edge"}""";

    private CharacterModel Player => Core.Player!.Character;

    /// <summary>
    /// The rows fit an angle of 30 + 150 * turnDraw degrees from the direction centre to player:
    /// draws 0, 0.4 and 1 give 30, 90 and 180. The ray is then extended to the border square. In
    /// the first row the player is towards +z, so z is 64 and x is 64 * tan 30° = 36.9504. The side
    /// draw picks which way to turn, which makes no difference at 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 1f, 36.9504f, 64f)]
    [InlineData(-10f, 0f, 0.4f, 0.9f, 0f, 64f)]
    [InlineData(10f, 0f, 1f, 0.5f, -64f, 0f)]
    public void Edge_comes_in_on_the_border_square_turned_away_from_the_players_heading(float playerX, float playerZ, float turnDraw, float sideDraw, float x, float z)
    {
        var scene = OpenLocationScene();
        Player.SetPosition(new Vector3(playerX, 0, playerZ), false);
        PinRandom(turnDraw, sideDraw);

        Assert.Equal(1, Eval(EdgeWolf));

        var wolf = Assert.Single(Pen.Characters);
        AssertNear(new Vector3(x, 0, z), wolf.Position);
        // The fake finds no ground by default, so the wolf stays exactly on the point asked about;
        // that is why the positions can be compared without a tolerance.
        Assert.Equal((wolf.Position, SpawnScriptNode.GroundSearch), Assert.Single(scene.GroundTests));
        Assert.Contains(Logged, line => line.StartsWith("Spawn ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spawned_creature_stands_on_the_ground_found_turned_at_random_placed_for_good_and_told_it_spawned()
    {
        var scene = OpenLocationScene();
        // Moves the ground found 1.5 to the side, so the wolf's position shows whether the found
        // point or the asked one was used: 36.9504 - 1.5 = 35.4504.
        scene.Ground = point => point with { X = point.X - 1.5f };
        Player.SetPosition(new Vector3(0, 0, 10), false);
        PinRandom(0f, 1f);
        var ranges = new List<(int Min, int Max)>();
        // Has to follow PinRandom, which sets Range to give the low end. Returning the high end
        // makes the turn 359, which can't be mistaken for an unset rotation of 0.
        GlobalRandom.Range = (min, max) =>
        {
            ranges.Add((min, max));
            return max;
        };

        Assert.Equal(1, Eval(EdgeWolf));

        var wolf = Assert.Single(Pen.Characters);
        Assert.Equal("wolf", wolf.Avatar!.Id);
        AssertNear(new Vector3(36.9504f - 1.5f, 0, 64f), wolf.Position);
        Assert.Equal(new Vector3(0, 359, 0), wolf.Rotation);
        Assert.Contains((0, 359), ranges);
        Assert.True(wolf.IsPositionInited);

        // The wolf's "spawn" script of the test content sets its health.
        Assert.Equal(7, wolf.Stats["health"]!.Amount);
    }

    /// <summary>
    /// Each draw maps to -64 + 128 * draw, so 0.25 and 0.75 give (-32, 32). In the third row that
    /// point is about 2.8 from the player at (-30, 30), within the radius of 10, so the wolf goes
    /// 10 from the player towards the centre: 10 / √2 = 7.07 on each axis, giving (-22.93, 22.93).
    /// In the last row the player stands on the centre, so there is no direction towards it and a
    /// third draw supplies one.
    /// </summary>
    [Theory]
    [InlineData(0f, -32f, 32f, 0.25f, 0.75f, -32f, 32f)]
    [InlineData(10f, 0f, 0f, 0.25f, 0.75f, -32f, 32f)]
    [InlineData(10f, -30f, 30f, 0.25f, 0.75f, -22.92893f, 22.92893f)]
    [InlineData(5f, 0f, 0f, 0.5f, 0.5f, 0f, -5f)]
    public void Out_of_sight_keeps_a_drawn_point_unless_it_lies_within_the_radius_then_goes_to_the_radius_towards_the_centre(
        float radius, float playerX, float playerZ, float drawX, float drawZ, float x, float z)
    {
        OpenLocationScene();
        Player.SetPosition(new Vector3(playerX, 0, playerZ), false);

        // The third draw turns the way out when the player stands on the centre: a quarter turn.
        PinRandom(drawX, drawZ, 0.25f);

        Assert.Equal(1, Eval($$"""{"type": "spawn", "avatar": "wolf", "position": "out_of_sight", "radius": {{radius}}}"""));

        AssertNear(new Vector3(x, 0, z), Assert.Single(Pen.Characters).Position);
    }

    /// <summary>
    /// Three roofed points leave the fourth try in the open, so it succeeds; with four roofed the
    /// tries run out and the result is 0 with nothing created.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void Points_under_the_home_roof_are_drawn_again_four_times_at_most(int roofed, double result)
    {
        var scene = OpenLocationScene();
        var asked = 0;
        // Answers true for the first "roofed" questions and false after that, whatever the point
        // is.
        scene.Roof = _ => ++asked <= roofed;

        Assert.Equal(result, Eval(EdgeWolf));

        Assert.Equal(Math.Min(roofed + 1, 4), scene.RoofTests.Count);
        // Ground is sampled for rejected points too, so both lists grow together.
        Assert.Equal(scene.RoofTests.Count, scene.GroundTests.Count);
        Assert.Equal((int)result, Pen.Characters.Count());
    }

    [Fact]
    public void A_location_at_its_limit_takes_one_more_and_one_over_it_takes_none_before_the_rule_is_read()
    {
        OpenLocationScene();
        for (var i = 0; i < 4; i++)
        {
            Pen.Characters.CreateAvatar("deer", Vector3.Zero);
        }

        // Three living against a limit of three: the dead one does not count.
        Pen.Characters.First().Stats["health"]!.Amount = 0;
        // Three living do not exceed the limit of three, so one more is let in. That makes four
        // living and five in all with the dead deer.
        Assert.Equal(1, Eval(EdgeWolf));
        Assert.Equal(5, Pen.Characters.Count());

        // There is no "position" here, which throws when the location has room; a plain 0 shows
        // that the limit is checked before the rule is read.
        Assert.Equal(0, Eval("""{"type": "spawn", "avatar": "wolf"}"""));
        Assert.Equal(0, Eval(EdgeWolf));
        Assert.Equal(5, Pen.Characters.Count());
    }

    [Fact]
    public void Bad_arguments_and_a_missing_scene_fail_clearly_and_create_nothing()
    {
        // Must run before OpenLocationScene, while there is no location scene to ask.
        var outside = Assert.Throws<NullReferenceException>(() => Eval(EdgeWolf));
        Assert.Contains("location scene", outside.Message, StringComparison.Ordinal);

        var scene = OpenLocationScene();
        var rule = Assert.Throws<NotImplementedException>(() => Eval("""{"type": "spawn", "avatar": "wolf", "position": "behind"}"""));
        Assert.Contains("'behind'", rule.Message, StringComparison.Ordinal);
        Assert.Throws<NotImplementedException>(() => Eval("""{"type": "spawn", "avatar": "wolf"}"""));
        var avatar = Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "spawn", "avatar": "dragon", "position": "edge"}"""));
        Assert.Contains("'dragon'", avatar.Message, StringComparison.Ordinal);
        Assert.Empty(Pen.Characters);

        // The scene is open but plays no location, which fails in the same way as having no scene.
        scene.PlayedLocation = null;
        Assert.Throws<NullReferenceException>(() => Eval(EdgeWolf));
    }

    [Fact]
    public void The_quarry_brings_wolves_out_of_sight_at_night_while_it_holds_fewer_than_four()
    {
        var scene = OpenLocationScene();
        var quarry = Core.Map!.Locations.Get("quarry");
        scene.PlayedLocation = quarry;
        Player.SetPosition(Vector3.Zero, false);
        PinRandom(0f, 0.5f, 0.5f);
        // The shipped quarry may already hold wolves, so the later checks are made relative to
        // this count.
        var wolves = quarry.Characters.Count(character => character.HasTag("wolf"));

        // By day the script leaves the quarry alone.
        while (Eval("""{"type": "daytime", "daytime": "day"}""") < 1)
        {
            Eval("""{"type": "time.shift", "amount": 1}""");
            // The shifted hour shows in the daytime once the loop has updated; without this the
            // condition would not change and the loop would not end.
            Loop.Update();
        }

        quarry.DispatchEvent("update");
        Assert.Equal(wolves, quarry.Characters.Count(character => character.HasTag("wolf")));

        while (Eval("""{"type": "daytime", "daytime": "night"}""") < 1)
        {
            Eval("""{"type": "time.shift", "amount": 1}""");
            Loop.Update();
        }

        for (var i = 0; i < 6; i++)
        {
            // Pinned again for each update because the previous one used up draws; otherwise later
            // updates would run on the 0.5 fallback.
            PinRandom(0f, 0.5f, 0.5f);
            quarry.DispatchEvent("update");
        }

        var living = quarry.Characters.Where(character => character.HasTag("wolf") && !character.IsDead).ToList();
        // Six updates are more than enough to fill up to four, so a count above that would show
        // the script not stopping. A quarry that began with more keeps its number.
        Assert.Equal(Math.Max(wolves, 4), living.Count);
        // Skips the wolves that were there at the start, relying on new characters being listed
        // after them; the new ones stand 25 from the player at the origin.
        Assert.All(living.Skip(wolves), wolf => Assert.Equal(25f, Vector3.Distance(wolf.Position, Vector3.Zero), 3));
    }

    /// <summary>
    /// Home stays quiet for a new game; once the night guest has been announced, a wolf comes in at the
    /// edge at night to a player without a torch, one at a time, and makes for him at once. Wolves
    /// spawned elsewhere wait where they come in.
    /// </summary>
    [Fact]
    public void Home_gets_one_night_wolf_that_comes_for_a_player_without_a_torch_once_the_guest_was_announced()
    {
        var scene = OpenLocationScene();
        var home = (LocationModel)Core.Map!.Locations.Get("home");
        scene.PlayedLocation = home;
        // Home may already be the current location in a new game; it is entered only when it is
        // not.
        if (!ReferenceEquals(Map.CurrentLocation, home))
        {
            Map.SetCurrentLocation(home);
        }

        // The light mode set below lives in the view, so a view has to be bound and initialised
        // before home's script can depend on it.
        var view = new Vesk.App.View.VeskAppView();
        Vesk.Foundation.QoInjector.Bind(view);
        view.Init();
        Player.SetPosition(Vector3.Zero, false);
        int Wolves() => home.Characters.Count(character => character.HasTag("wolf") && !character.IsDead);
        void Update(int times)
        {
            for (var i = 0; i < times; i++)
            {
                PinRandom(0f, 0.5f, 0.5f);
                home.DispatchEvent("update");
            }
        }

        while (Eval("""{"type": "daytime", "daytime": "night"}""") < 1)
        {
            Eval("""{"type": "time.shift", "amount": 1}""");
            Loop.Update();
        }

        // It is night, but the guest has not been announced, so nothing comes.
        Update(3);
        Assert.Equal(0, Wolves());

        Core.SetPlayerResource("nightguest_notify", 2);
        // The weapon light counts as a torch and keeps the wolf away even after the announcement.
        view.Lights.CurrentPointLightMode = Vesk.App.Flow.Controllers.VeskLightsManager.PointLightMode.Weapon;
        Update(3);
        Assert.Equal(0, Wolves());

        view.Lights.CurrentPointLightMode = Vesk.App.Flow.Controllers.VeskLightsManager.PointLightMode.Self;
        Update(3);
        var wolf = Assert.Single(home.Characters, character => character.HasTag("wolf"));
        // On the border square the larger of |x| and |z| equals the border, whichever side the
        // wolf came in on.
        Assert.Equal(home.Description.MaxBorderX, MathF.Max(MathF.Abs(wolf.Position.X), MathF.Abs(wolf.Position.Z)), 3);
        Assert.Equal("stalk", wolf.Behaviour.CurrentStateName);

        // Leaves home before spawning in the pen, so the idle wolf there shows that the stalking
        // belongs to home.
        Map.SetCurrentLocation(Map.Locations.Get("quarry"));
        scene.PlayedLocation = Pen;
        Assert.Equal(1, Eval(EdgeWolf));
        Assert.Equal("idle", Assert.Single(Pen.Characters).Behaviour.CurrentStateName);
    }

    private Vesk.World.Map.IMapModel Map => Core.Map!;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
