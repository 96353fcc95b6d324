using Vesk.World.Locations;
using Vesk.World.Map;

namespace Vesk.Tests.App.Flow.Scripts;

/// <summary>
/// The shipped map's own scripts in a new game: going out onto the map opens it for good, and every
/// third location entered while no trader is about sends one to the glade.
/// </summary>
public sealed class ShippedMapScriptTests : AppKeywordWorld
{
    private IMapModel Map => Core.Map!;

    private MapEventModel TraderVisit => Core.Map!.Movement.GetEventById("trader_visit")!;

    private double Resource(string name) => Core.GetPlayerResource(name);

    private bool Holds(string pointId, string script) =>
        Core.EvalScript(script == "visible" ? Map.Description.Points[pointId].IsVisible : Map.Description.Points[pointId].CanEnter) > double.Epsilon;

    private static bool HasTrader(ILocationModel location) => ((LocationModel)location).Characters.Any(character => character.Avatar!.Id == "trader");

    [Fact]
    public void Leaving_home_the_first_time_opens_the_map_the_quarry_the_glade_and_the_camp_trader()
    {
        Assert.False(Core.HasMapAccess);
        Assert.False(Holds("quarry", "can_enter"));
        Assert.False(Holds("glade", "visible"));

        Core.LeaveLocationForMap();

        Assert.Equal(1, Resource("map_access"));
        Assert.True(Core.HasMapAccess);
        Assert.True(Holds("quarry", "can_enter"));
        Assert.True(Holds("glade", "visible"));
        Assert.True(HasTrader(Map.Locations.Get("camp")));

        // Leaving again keeps it open and never lowers a larger grant.
        Core.SetPlayerResource("map_access", 2);
        Map.SetCurrentLocation(Map.Locations.Get("forest"));
        Map.SetCurrentLocation(null);
        Assert.Equal(2, Resource("map_access"));
    }

    [Fact]
    public void Every_third_entry_while_no_trader_is_about_brings_one_to_the_glade()
    {
        Core.LeaveLocationForMap();
        void EnterAndLeave(string pointId)
        {
            Map.SetCurrentLocation(Map.Locations.Get(pointId));
            Map.SetCurrentLocation(null);
        }

        EnterAndLeave("forest");
        EnterAndLeave("home");
        Assert.False(TraderVisit.IsActive);

        Map.SetCurrentLocation(Map.Locations.Get("forest"));
        Assert.True(TraderVisit.IsActive);
        Assert.Equal("glade", TraderVisit.PointDescription!.Id);
        Assert.Equal(900, TraderVisit.TimeLeft, 3);
        Assert.True(Core.WasAnyMapEventTriggered());
        Map.SetCurrentLocation(null);
        Assert.True(HasTrader(Map.Locations.Get("glade")));

        // Entries while he is about do not count towards the next visit.
        EnterAndLeave("forest");
        EnterAndLeave("home");
        EnterAndLeave("forest");
        Assert.Equal(0, Resource("trader_visit_counter"));

        TraderVisit.Stop();
        EnterAndLeave("forest");
        EnterAndLeave("home");
        Assert.False(TraderVisit.IsActive);
        EnterAndLeave("forest");
        Assert.True(TraderVisit.IsActive);
    }

    /// <summary>
    /// The map's greetings come from the content: the raiders' camp entered at night sends a guest to the
    /// player's home, the camp left for the first time shows the old ruins on the map and has them
    /// announced, and the old ruins left for the first time do the same for the deep ruins. Each is
    /// announced once; a ruins flag is a real number, so a half-set flag still counts.
    /// </summary>
    [Fact]
    public void The_camp_and_the_ruins_set_the_maps_greetings_once()
    {
        Core.LeaveLocationForMap();
        void Visit(string pointId)
        {
            Map.SetCurrentLocation(Map.Locations.Get(pointId));
            Map.SetCurrentLocation(null);
        }

        Assert.False(Holds("ruins_01", "visible"));
        Visit("camp");
        Assert.Equal(0, Resource("nightguest_notify"));
        Assert.Equal(1, Resource("ruins_01_notified"));
        Assert.True(Holds("ruins_01", "visible"));
        Assert.False(Holds("ruins_02", "visible"));

        // The map clears a flag once it has shown its notice: a second visit does not set it again.
        Core.SetPlayerResource("ruins_01_notified", 0);
        while (Eval("""{"type": "daytime", "daytime": "night"}""") < 1)
        {
            Eval("""{"type": "time.shift", "amount": 1}""");
            Loop.Update();
        }

        Visit("camp");
        Assert.Equal(0, Resource("ruins_01_notified"));
        Assert.Equal(1, Resource("nightguest_notify"));
        Core.SetPlayerResource("nightguest_notify", 2);
        Visit("camp");
        Assert.Equal(2, Resource("nightguest_notify"));

        Visit("ruins_01");
        Assert.Equal(1, Resource("ruins_02_notified"));
        Assert.True(Holds("ruins_02", "visible"));

        Core.SetPlayerResource("ruins_02_notified", 0.5);
        Assert.True(Core.Player!.Resources["ruins_02_notified"]!.IsTrue);
        Assert.Equal(0.5, Resource("ruins_02_notified"));
    }
}
