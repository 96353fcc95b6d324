/*
 * Tests rules of the map scene that can be checked as plain functions, without a scene: travel
 * time, the energy countdown, the choice of rating popup, the ambience and the term id of an
 * event. Most are tables of inputs with the expected result.
 */
using Vesk.App.Flow;
using Vesk.Scenes.Map;
using Vesk.World.Map;

namespace Vesk.Tests.Scenes.Map;

public sealed class MapSceneRulesTests
{
    /// <summary>
    /// A speed of 0 gives 0 seconds, so the division never reaches the caller as infinity.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 100)]
    [InlineData(100f, 2f, 50)]
    [InlineData(100.5f, 1f, 101)]
    [InlineData(100.5f, 2f, 51)]
    [InlineData(100f, 0f, 0)]
    public void Travel_times_are_taken_up_to_the_next_second(float distance, float speed, int seconds) =>
        Assert.Equal(seconds, MapPointDialogPresenter.TravelSeconds(distance, speed));

    /// <summary>
    /// Minutes don't roll over into hours: 3600 seconds reads 60:00.
    /// </summary>
    [Theory]
    [InlineData(70, "01:10")]
    [InlineData(5, "00:05")]
    [InlineData(3600, "60:00")]
    [InlineData(599, "09:59")]
    [InlineData(60, "01:00")]
    public void The_energy_countdown_reads_minutes_and_seconds(long seconds, string text) =>
        Assert.Equal(text, EnergyController.FormattedTime(seconds));

    /// <summary>
    /// From home to the ruins the first popup is offered while its answer is 0, and 0.9 still
    /// counts as 0. On the way back the second is offered if the first answer was 5 and the second
    /// is still 0. The other rows offer nothing, which is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "ruins_01", "home", 1)]
    [InlineData(5, 0, "home", "ruins_01", 2)]
    [InlineData(5, 0, "ruins_01", "home", 0)]
    [InlineData(1, 0, "home", "ruins_01", 0)]
    [InlineData(-1, 0, "ruins_01", "ruins_01", 0)]
    [InlineData(5, 1, "home", "ruins_01", 0)]
    [InlineData(0.9, 0, "ruins_01", "home", 1)]
    public void A_trip_offers_the_rating_popup_its_answers_call_for(double popup1, double popup2, string destination, string start, int popup) =>
        Assert.Equal(popup, MapSceneController.RatePopupFor(popup1, popup2, destination, start));

    [Fact]
    public void Night_has_its_own_ambience()
    {
        Assert.Equal("ambient_map_night", MapSceneController.AmbienceFor(VeskDayEngine.Daytime.Night));
        Assert.Equal("ambient_map_day", MapSceneController.AmbienceFor(VeskDayEngine.Daytime.Morning));
    }

    /// <summary>
    /// The id is the part between the prefix and the final name; a name without them is taken
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("map.event.trader_visit.name", "trader_visit")]
    [InlineData("trader_visit", "trader_visit")]
    public void An_event_names_its_terms_by_its_id(string name, string id) =>
        Assert.Equal(id, MapSceneController.EventTermId(new SimpleMapEventDescription("e", new Dictionary<string, object?> { ["name"] = name })));
}
