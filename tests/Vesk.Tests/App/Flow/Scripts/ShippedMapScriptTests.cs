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
}
