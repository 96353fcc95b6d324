/*
 * Checks how chests are unlocked, filled, hidden and saved. Most tests build a chest through
 * ChestFactory and pass it to Attached, which attaches data and then runs Init; the loot test does
 * the same by hand with its own description. Time comes from a DayClock bound in QoInjector, and
 * loot from FakeRoll, a script whose result the test dictates.
 */
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Chests;
using Vesk.Models.Inventories;
using Vesk.Tests.Models.PlayerRoot;
using Vesk.Documents;

namespace Vesk.Tests.Models.Chests;

public sealed class ChestTests : GameWorld
{
    [Fact]
    public void A_crate_opens_unlocked_and_is_saved_so()
    {
        var crate = Attached(ChestFactory.CreateChest("crate"));
        Assert.True(crate.IsUnlocked);
        Assert.Equal(true, ((Dictionary<string, object?>)Data["chest"]!)["unlocked"]);
        Assert.IsNotType<NightStashChestModel>(crate);
    }

    /// <summary>
    /// With min_items at 3, a roll of 3 stops after one run, and 1 then 4 stops after two. Rolls of
    /// 1, 2, 2 never reach 3, so the third result is kept although it is too small.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2 }, 3, 2)]
    [InlineData(new[] { 3, 1, 1 }, 1, 3)]
    [InlineData(new[] { 1, 4, 1 }, 2, 4)]
    public void The_loot_is_rolled_again_until_it_fills_enough_cells_three_times_at_most(int[] rolls, int runs, int kept)
    {
        var calls = 0;
        // Each run of the script takes one entry, so calls doubles as the number of runs, and a
        // fourth run would fail by reading past the array.
        FakeRoll.Next = () => rolls[calls++];
        Vesk.Content.Factories.FactoryManager.Factory.AddVariant<Vesk.Content.Scripts.ScriptNode, FakeRoll>("test.roll");
        var description = new ChestDescription("test", RawJson.ParseObject(
            """{"type": "simple", "inventory": "chest_6", "min_items": 3, "scripts": {"create": {"type": "test.roll"}}, "view": {"progress_bar_offset": [0, 1, 0]}}"""));
        var chest = new ChestModel(description);
        chest.AttachData("chest", new Dictionary<string, object?>());
        chest.Init();
        Assert.Equal((runs, kept), (calls, chest.Inventories.OccupiedCellsCount()));
    }

    /// <summary>
    /// Both night rows fit a night that ends at hour 4 with 150 seconds to the hour: 23.0 leaves 5
    /// hours, or 750 seconds, and 3.5 leaves half an hour, or 75. At noon the end equals the
    /// current time and the stash is hidden.
    /// </summary>
    [Theory]
    [InlineData(23.0, 750.0)]
    [InlineData(3.5, 75.0)]
    [InlineData(12.0, 0.0)]
    public void A_night_stash_shows_until_the_night_ends(double hour, double visibleFor)
    {
        var clock = new DayClock { DaytimeHour = hour, TsNow = Start };
        QoInjector.Bind<IDayClock>(clock);
        var stash = (NightStashChestModel)Attached(ChestFactory.CreateChest("night_stash"));
        Assert.Equal(Start + visibleFor, stash.TsUntil, 3);
        Assert.Equal(visibleFor > 0, stash.IsVisible);
    }

    [Fact]
    public void Unlocking_a_visible_stash_keeps_it_until_the_unlocking_can_end_and_unlocked_it_stays()
    {
        var clock = new DayClock { DaytimeHour = 3.5, TsNow = Start };
        QoInjector.Bind<IDayClock>(clock);
        var stash = (NightStashChestModel)Attached(ChestFactory.CreateChest("night_stash"));
        // The stash would vanish at Start + 75. Starting to unlock one second earlier moves the
        // end to Start + 78.
        clock.TsNow = Start + 74;
        stash.StartUnlocking();
        Assert.Equal(Start + 74 + 3 + 1, stash.TsUntil);

        clock.TsNow = Start + 1000;
        // The stash is already gone at this point, so starting again must not extend it; the end
        // stays at Start + 78. Only Unlock makes it visible regardless of that time.
        stash.StartUnlocking();
        Assert.Equal(Start + 78, stash.TsUntil);
        Assert.False(stash.IsVisible);
        stash.Unlock();
        Assert.True(stash.IsVisible);

        var root = new Dictionary<string, object?>();
        var chests = new ChestCollection();
        // The collection is attached before the chest is added, so that the chest's data ends up
        // in root and can be written.
        chests.AttachData("chests", root);
        var kept = ChestFactory.CreateChest("night_stash");
        chests.Add(kept);
        var loaded = new ChestCollection();
        loaded.AttachData("chests", (Dictionary<string, object?>)Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!);
        var back = Assert.IsType<NightStashChestModel>(loaded.Single());
        Assert.Equal(((NightStashChestModel)kept).TsUntil, back.TsUntil);
    }

    private Dictionary<string, object?> Data { get; } = new();

    private ChestModel Attached(ChestModel chest)
    {
        chest.AttachData("chest", Data);
        chest.Init();
        return chest;
    }

    /// <summary>
    /// The hour and the timestamp are independent here: moving TsNow leaves DaytimeHour where the
    /// test set it.
    /// </summary>
    private sealed class DayClock : IDayClock
    {
        public double DaytimeHour { get; set; }

        public double TsNow { get; set; }
    }

    /// <summary>A creation script that fills as many cells as the test says, one stone each.</summary>
    public sealed class FakeRoll(Dictionary<string, object?> node) : Vesk.Content.Scripts.ScriptNode(node)
    {
        /// <summary>
        /// Static because the factory creates the script node itself, which leaves the test no
        /// instance to configure.
        /// </summary>
        public static Func<int> Next { get; set; } = () => 0;

        public override double Eval(Vesk.Content.Scripts.ScriptContext context)
        {
            var chest = (ChestModel)context.Owner;
            var count = Next();
            foreach (var cell in chest.Inventories.AllCells().Take(count))
            {
                cell.Add(InventoryStackFactory.Create("stone", 1));
            }

            return True;
        }
    }
}
