/*
 * Checks how map points and avatar views are read from JSON and what a trip costs. The lambda
 * passed to the base constructor replaces all maps with a two-point one and adds two avatars
 * before the new game starts. The last test loads a separate tree, because it needs the load
 * itself to fail.
 */
using Vesk.Content.Raw;
using Vesk.World;
using Vesk.World.Map;
using Vesk.Models.Characters;

namespace Vesk.Tests.World;

/// <summary>Map and avatar records read from small nodes.</summary>
public class MapDescriptionTests : WorldTestWorld
{
    public MapDescriptionTests()
        : base(tree =>
        {
            tree["maps"] = new Dictionary<string, object?>
            {
                ["0"] = RawJson.ParseObject("""
                {"min_speed": 1, "max_speed": 2, "seconds_per_energy": 30, "scripts": {}, "events": {},
                 "points": {"home": {"location": "home", "position": [0, 0, 0]},
                            "far": {"location": "forest", "position": [100, 0, 0], "map_icon_color": [255, 0, 51], "view": {"name": "custom"}}}}
                """),
            };
            ((Dictionary<string, object?>)tree["avatars"]!)["red"] = RawJson.ParseObject("""
                {"character": "wolf", "default_tool": "hand", "default_weapon": "bite", "stats": {},
                 "view": {"death_animations": {}, "color_hp_bar": [255, 0, 0, 128]}}
                """);
            ((Dictionary<string, object?>)tree["avatars"]!)["pale"] = RawJson.ParseObject("""
                {"character": "wolf", "default_tool": "hand", "default_weapon": "bite", "stats": {},
                 "view": {"death_animations": {}, "color_hp_bar": [255, 0, 0]}}
                """);
        })
    {
        NewGame();
    }

    [Fact]
    public void Running_a_road_of_100_at_speed_2_with_30_seconds_per_energy_costs_2()
    {
        // At speed 2 the 100 units take 50 seconds, and 50 / 30 is about 1.67 energy, which is
        // charged as 2.
        var estimate = Movement.Estimate(Point("far"));
        Assert.Equal(100f, estimate.Distance);
        Assert.Equal(2, estimate.Energy);
        Assert.True(estimate.CanPay);
    }

    [Fact]
    public void Point_records_take_their_defaults_and_colours()
    {
        var far = Point("far");
        Assert.Equal("custom", far.View.NameTerm);
        // The "view" node gives a name but no lock text, so that term is built from the point's
        // id.
        Assert.Equal("map.far.lock", far.View.LockTerm);
        Assert.Equal(51 / 255f, far.MapIconColor.B, 5);
        // Home has no "map_icon_color", and its red channel falls back to full.
        Assert.Equal(1f, Point("home").MapIconColor.R);
        Assert.True(far.CanEnter.IsTrue(new Vesk.Content.Scripts.ScriptContext(Player, null)));
    }

    [Fact]
    public void A_health_bar_colour_needs_four_numbers()
    {
        var red = Refs.Avatars.Get<AvatarDescription>("red")!.View;
        // The fourth number, 128, does not reach ColorHpBar, which stays opaque; it shows up as
        // the alpha of ColorHp. With three numbers, as in "pale", the colour is left at its
        // default.
        Assert.Equal(new Vesk.Engine.Rendering.Color(1, 0, 0, 1), red.ColorHpBar);
        Assert.Equal(128 / 255f, red.ColorHp.A, 5);
        Assert.Equal(default, Refs.Avatars.Get<AvatarDescription>("pale")!.View.ColorHpBar);
    }

    [Fact]
    public void A_point_naming_an_unknown_location_fails_the_load()
    {
        var tree = Vesk.Tests.Content.Fakes.ContentWorld.ShippedTree();
        var points = (Dictionary<string, object?>)((Dictionary<string, object?>)((Dictionary<string, object?>)tree["maps"]!)["0"]!)["points"]!;
        points["nowhere"] = RawJson.ParseObject("""{"location": "atlantis", "position": [1, 1, 0]}""");
        // The unknown id is caught while the references load, before any game or trip could use
        // the point.
        Assert.Throws<KeyNotFoundException>(() => new Vesk.Content.References(ContentFiles.LoadText).Load(tree));
    }
}
