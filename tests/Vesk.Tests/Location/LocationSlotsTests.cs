/*
 * Pins down how a slot pool hands out places: by weight, by distance or by a seeded random draw.
 * Each take offers slots to a predicate, removes the one it returns and gives null when none is
 * accepted. Four shared slots go into a fresh pool for each case, so takes in one pool do not
 * affect another, and results are compared by reference.
 */
using System.Numerics;
using Vesk.Location.Slots;

namespace Vesk.Tests.Location;

public class LocationSlotsTests
{
    private static readonly LocationSlots.Slot _high = new(null, new Vector3(9, 0, 9), 0.9f);
    private static readonly LocationSlots.Slot _midA = new(null, new Vector3(-2, 0, 0), 0.5f);
    private static readonly LocationSlots.Slot _midB = new(null, new Vector3(2, 0, 0), 0.5f);
    private static readonly LocationSlots.Slot _low = new(null, new Vector3(-9, 0, -9), 0.1f);

    /// <summary>
    /// The slots go in out of weight order on purpose: the pool must work as high, midA, midB, low,
    /// with the two equal weights kept in the order given.
    /// </summary>
    private static LocationSlots Pool(int seed = 1) => new([_low, _midA, _high, _midB], seed);

    [Fact]
    public void First_last_and_closest_follow_weight_order_and_ties_go_to_the_earlier_slot()
    {
        Assert.Same(_high, Pool().TakeFirstSlot(_ => true));
        Assert.Same(_low, Pool().TakeLastSlot(_ => true));
        // Both middle slots are 2 away from the origin, so the earlier one wins the tie.
        Assert.Same(_midA, Pool().TakeClosestSlot(Vector3.Zero, _ => true));
        Assert.Same(_high, Pool().TakeSlot(true, _ => true));
        Assert.Same(_low, Pool().TakeSlot(false, _ => true));
    }

    [Fact]
    public void A_refused_slot_stays_for_a_later_take_and_a_taken_one_is_gone()
    {
        var pool = Pool();
        // The filter refuses the 0.9 slot, which must remain in the pool for the next take.
        Assert.Same(_midA, pool.TakeFirstSlot(slot => slot.Weight < 0.9f));
        Assert.Same(_high, pool.TakeFirstSlot(_ => true));
        Assert.Equal(2, pool.Count);
        Assert.Null(pool.TakeFirstSlot(slot => slot == _high));
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void An_empty_pool_gives_nothing_but_the_random_take_still_draws()
    {
        var empty = new LocationSlots([], 5);
        Assert.Null(empty.TakeFirstSlot(_ => true));
        Assert.Null(empty.TakeLastSlot(_ => true));
        Assert.Null(empty.TakeClosestSlot(Vector3.Zero, _ => true));
        Assert.Null(empty.TakeRandomSlot(_ => true));

        // After one wasted draw the next take of a fresh pool with the same seed is the second draw's pick.
        var probe = new Vesk.Foundation.QoRandom(5);
        // The bound here is 0 while the pool's refused take has 4 slots, so the test relies on one
        // Index call advancing the generator equally whatever its bound.
        probe.Index(0);
        var expected = probe.Index(4);
        var pool = Pool(5);
        pool.TakeRandomSlot(_ => false);
        var order = new[] { _high, _midA, _midB, _low };
        Assert.Same(order[expected], pool.TakeRandomSlot(_ => true));
    }

    /// <summary>
    /// The search starts at the drawn index and goes on in weight order. With only indexes 0 and 1
    /// accepted, draws 0 and 1 hit directly, while 2 and 3 run off the end and come back to index
    /// 0.
    /// </summary>
    [Fact]
    public void A_random_draw_past_the_last_accepted_slot_wraps_to_the_first_accepted_one()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var draw = new Vesk.Foundation.QoRandom(seed).Index(4);
            var taken = Pool(seed).TakeRandomSlot(slot => slot == _high || slot == _midA);
            Assert.Same(draw <= 1 ? (draw == 0 ? _high : _midA) : _high, taken);
        }
    }

    [Fact]
    public void The_same_seed_replays_the_same_random_takes_after_reseeding()
    {
        static List<LocationSlots.Slot?> Run()
        {
            var pool = Pool(3);
            // This take also removes a slot, so the replay depends on the first seed as well as on
            // the new one.
            pool.TakeRandomSlot(_ => true);
            pool.SetSeed(77);
            return [pool.TakeRandomSlot(_ => true), pool.TakeRandomSlot(_ => true), pool.TakeRandomSlot(_ => true)];
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void The_closest_take_tests_only_slots_that_would_be_nearer()
    {
        var tested = new List<LocationSlots.Slot>();
        Pool().TakeClosestSlot(new Vector3(9, 0, 9), slot =>
        {
            tested.Add(slot);
            return true;
        });
        // The heaviest slot comes first at distance 0, so no other can be nearer. A predicate
        // therefore cannot count on seeing the whole pool.
        Assert.Equal([_high], tested);
    }
}
