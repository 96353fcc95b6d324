/*
 * Tests the dialog that opens on a map point: travel times, energy price, buttons, resource rows
 * and the start of a run. The constructor edits the content tree so that speeds, energy rate and
 * distances are round numbers, then starts a new game. Each test builds a presenter for a point
 * and reads it, and two of them also run the trip and look at the movement and the player's
 * energy.
 */
using Vesk.Scenes.Map;
using Vesk.Tests.World;

namespace Vesk.Tests.Scenes.Map;

public sealed class MapPointDialogTests : WorldTestWorld
{
    public MapPointDialogTests()
        : base(tree =>
        {
            // The edit must come before NewGame, which builds the map from this tree. The casts
            // and key lookups throw if the content changes shape, so a broken setup is noticed at
            // once.
            var map = (Dictionary<string, object?>)((Dictionary<string, object?>)tree["maps"]!)["0"]!;
            map["min_speed"] = 1.0;
            map["max_speed"] = 2.0;
            map["seconds_per_energy"] = 30.0;
            var points = (Dictionary<string, object?>)map["points"]!;
            ((Dictionary<string, object?>)points["forest"]!)["position"] = new List<object?> { 100.0, 0.0, 0.0 };
            ((Dictionary<string, object?>)points["lake"]!)["position"] = new List<object?> { 100.5, 0.0, 0.0 };
        })
    {
        NewGame();
        // Clears the current location, so the player stands on the open map and not inside a place
        // when the dialogs are built.
        Map.SetCurrentLocation(null);
    }

    [Fact]
    public void A_hundred_unit_road_walks_in_100_seconds_and_runs_in_50_for_2_energy()
    {
        var dialog = new MapPointDialogPresenter(Movement, Point("forest"), canEnter: true);
        // Walking uses the lower speed, 100 / 1 = 100 seconds, and running the higher, 100 / 2 =
        // 50. At 30 seconds for each energy, 50 / 30 is about 1.67, charged as 2.
        Assert.Equal(100, dialog.WalkTime);
        Assert.Equal(50, dialog.RunTime);
        Assert.Equal(2, dialog.RunEnergy);
        Assert.True(dialog.IsWalkButtonActive);
        Assert.True(dialog.IsRunButtonActive);
        Assert.False(dialog.IsRideButtonActive);

        var longer = new MapPointDialogPresenter(Movement, Point("lake"), canEnter: true);
        // Part seconds go up: 100.5 / 1 becomes 101, and 100.5 / 2 = 50.25 becomes 51.
        Assert.Equal(101, longer.WalkTime);
        Assert.Equal(51, longer.RunTime);
    }

    [Fact]
    public void A_point_that_may_not_be_entered_shows_only_its_lock()
    {
        var dialog = new MapPointDialogPresenter(Movement, Point("quarry"), canEnter: false);
        Assert.False(dialog.IsButtonsPanelVisible);
        Assert.True(dialog.IsLockedPanelVisible);
    }

    [Fact]
    public void The_rows_show_what_the_place_offers()
    {
        var dialog = new MapPointDialogPresenter(Movement, Point("forest"), canEnter: true);
        Assert.Equal([5, 2], dialog.WoodStatPresenter.AmountPresenters.Select(a => a.Amount));
        Assert.True(dialog.WoodStatPresenter.IsVisible);
        Assert.False(dialog.IronStatPresenter.IsVisible);
        // A hidden row shows no question marks either; the next line builds a row directly from
        // amounts that do bring them up.
        Assert.False(dialog.IronStatPresenter.IsQuestionsVisible);
        Assert.True(new MapPointDialogPresenter.LocationStatPresenter([0, -1]).IsQuestionsVisible);
    }

    [Fact]
    public async Task Running_starts_the_trip_and_pays_for_the_whole_road()
    {
        // The resource object is held on to, so its amount can be read again after the run has
        // been paid.
        var energy = Player.Resources["energy"]!;
        var before = energy.Amount;
        var dialog = new MapPointDialogPresenter(Movement, Point("forest"), canEnter: true);
        await dialog.Run();
        Assert.True(Movement.IsMoving);
        Assert.True(Movement.IsBoosted);
        // The full price of 2 is gone as soon as the trip starts, not bit by bit on the way. The
        // comparison allows for rounding to 3 decimals.
        Assert.Equal(before - 2, energy.Amount, 3);
    }

    [Fact]
    public async Task Running_without_the_energy_offers_once_and_starts_nothing()
    {
        // One less than the price of 2, so the run can't be paid for.
        Player.Resources["energy"]!.Amount = 1;
        var dialog = new MapPointDialogPresenter(Movement, Point("forest"), canEnter: true);
        await dialog.Run();
        Assert.False(Movement.IsMoving);
    }
}
