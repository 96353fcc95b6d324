using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Location.Building;
using Vesk.Location.Slots;
using Vesk.Tests.Content;

namespace Vesk.Tests.Location;

/// <summary>Where the hero arrives and where a creature stands draw from the global random, which a seeded run pins.</summary>
[Collection(ContentGlobals.Name)]
public sealed class LocationArrivalRandomTests : LocationWorldFixture
{
    [Fact]
    public void The_arrival_jitter_comes_from_the_global_random()
    {
        var value = GlobalRandom.Value;
        try
        {
            // A draw in the middle of the range jitters by nothing.
            GlobalRandom.Value = () => 0.5f;
            var forest = Build(Location("forest"), entranceAngle: 30f);
            var expected = LocationController.EntranceSlot(75f, forest.LocationScaleX + 1);
            Assert.Equal(expected.Position, forest.GetSpawnSlot().Position);
            Assert.Equal(expected.Rotation, forest.GetSpawnSlot().Rotation);
        }
        finally
        {
            GlobalRandom.Value = value;
        }
    }

    [Fact]
    public void Pinned_to_a_seed_a_creatures_stand_replays_exactly()
    {
        var candidate = new LocationSlots.Slot(null, new Vector3(3, 0, 4), 1);
        (Vector3, Vector3) Stand()
        {
            GlobalRandom.Reset(42);
            var slot = LocationController.MakeLocationSlot(candidate)!;
            return (slot.Position, slot.Rotation);
        }

        Assert.Equal(Stand(), Stand());
    }
}
