/*
 * Drives the timed work activities on a character's queue (unlocking a chest, blasting a wall,
 * puking and startling) and checks that the effect comes only once the time has run and not when
 * the work is cut short. Each test sets up its object, queues the activity and steps it with
 * Frame, then reads the state of the chest, wall or stats. ChestObject and Wall are the
 * controllers handed to the activities, and Attached gives a chest data of its own outside the
 * location. Tests that need tasks call Give and then Activate before the work starts.
 */
using System.Numerics;
using Vesk.Models.Activities;
using Vesk.Models.Chests;
using Vesk.Models.Inventories;
using Vesk.Tests.Models.PlayerRoot;
using TaskStatus = Vesk.Models.Progression.TaskStatus;
using Vesk.Documents;

namespace Vesk.Tests.Models.Activities;

public sealed class WorkActivityTests : GameWorld
{
    [Fact]
    public void A_strongbox_is_unlocked_then_looted_into_the_bags()
    {
        var chests = new ChestCollection();
        // The collection writes into the location's own data, which is what the test serialises at
        // the end.
        chests.AttachData("chests", Location.Data);
        var box = ChestFactory.CreateChest("strongbox");
        chests.Add(box);
        // The chest is initialised after joining the collection, so that it already has data to
        // write its contents into.
        box.Init();
        Assert.False(box.IsUnlocked);
        Assert.True(box.Inventories.OccupiedCellsCount() >= 1);

        // The tasks are worked off in order, because each has to be given and active before it can
        // be advanced, and taking its reward can open the next one.
        foreach (var id in new[] { "first_wood", "stone_work", "locked_box" })
        {
            Player.Tasks.Give();
            Player.Tasks.Activate();
            var task = Player.Tasks[id]!;
            ((Vesk.Models.Progression.Task)task).Advance(100);
            task.TakeReward();
        }

        // Repeated after the loop, so that whatever the last reward made available is active
        // before the unlocking.
        Player.Tasks.Give();
        Player.Tasks.Activate();

        var unlock = Queue(Hero, new UnlockChestActivity(Hero, new ChestObject(box)));
        Frame(2);
        Assert.Equal(0.5, unlock.Progress, 3);
        // The work lasts 4 s: 2 s gave a progress of 0.5, and reaching the full time is enough to
        // finish it.
        Frame(2);
        Assert.True(box.IsUnlocked);
        Assert.True(Hero.Actions.IsEmpty);

        // Looting moves each stack of the chest into the bags, as the loot page does.
        var loot = box.Inventories.AllCells().Where(cell => !cell.IsEmpty()).Select(cell => (cell.Stack!.Id, cell.Stack.GetAmount())).ToList();
        // Distinct is needed because two cells may hold the same id, and ToDictionary throws on a
        // repeated key.
        var before = loot.Select(pair => pair.Id).Distinct().ToDictionary(id => id, id => Hero.Inventories.StackAmount(id));
        // ToList settles which cells to visit before the dragging starts to empty them.
        foreach (var cell in box.Inventories.AllCells().Where(cell => !cell.IsEmpty()).ToList())
        {
            // Each stack goes to an empty cell of its own, so the bags need a free cell for every
            // stack in the chest.
            var target = Hero.Inventories.FindEmptyCell(cell.Stack!)!;
            box.Inventories.DragItemTo(cell, target);
        }

        Assert.Equal(0, box.Inventories.OccupiedCellsCount());
        foreach (var group in loot.GroupBy(pair => pair.Id))
        {
            Assert.Equal(before[group.Key] + group.Sum(pair => pair.Item2), Hero.Inventories.StackAmount(group.Key));
        }

        // Unlocked and emptied is what the location saves.
        var copy = (Dictionary<string, object?>)Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(Location.Data))!;
        var loaded = new ChestCollection();
        loaded.AttachData("chests", copy);
        Assert.Equal((true, 0), (loaded.Single().IsUnlocked, loaded.Single().Inventories.OccupiedCellsCount()));
    }

    [Fact]
    public void A_cleared_unlocking_leaves_the_chest_locked()
    {
        var box = Attached(ChestFactory.CreateChest("strongbox"));
        Queue(Hero, new UnlockChestActivity(Hero, new ChestObject(box)));
        // Stops 0.1 s short of the 4 s. The extra second after Clear would carry the work past its
        // end if it were still being stepped.
        Frame(3.9);
        Hero.Actions.Clear();
        Frame(1);
        Assert.False(box.IsUnlocked);
    }

    [Fact]
    public void A_wall_falls_to_a_fitting_bomb_and_stands_without_one()
    {
        Player.Tasks.Give();
        Player.Tasks.Activate();
        ((Vesk.Models.Progression.Task)Player.Tasks["first_wood"]!).Advance(2);
        // Give and Activate run a second time after first_wood is advanced. No reward is taken,
        // and wall_breaker is active all the same.
        Player.Tasks.Give();
        Player.Tasks.Activate();
        Assert.Equal(TaskStatus.Active, Player.Tasks["wall_breaker"]!.Status);
        Assert.True(Hero.Inventories.AddStack(Stack("bomb3", 1)));
        // The wall has tier 2 while the bomb carried has tier 3, so the sound name checked below
        // shows that it follows the wall and not the bomb.
        var wall = new Wall { DestroyDuration = 2, Tier = 2, Position = new Vector3(3, 0, 3) };
        var blast = Queue(Hero, new DestroyWallActivity(Hero, wall));
        var particles = new List<double>();
        var elapsed = 0.0;
        blast.ShowParticlesSignal.Bind(() => particles.Add(elapsed));
        Assert.Equal((3, "explosion_wall2"), (blast.BombTier, blast.WallDestroySound));
        while (!Hero.Actions.IsEmpty)
        {
            // Advanced before the frame, so the particle listener notes the end of the frame in
            // which it is called.
            elapsed += 0.05;
            Frame(0.05);
        }

        Assert.Single(particles);
        // With steps of 0.05 this admits 1.9 or 1.95, so the particles come shortly before the
        // wall falls at 2 s.
        Assert.InRange(particles[0], 1.9, 1.96);
        Assert.True(blast.IsWallDestroyed);
        Assert.Equal(1, wall.Destroyed);
        Assert.Equal(0, Hero.Inventories.StackAmount("bomb3"));
        Assert.Equal(["explosion"], Location.Events);
        Assert.Equal(TaskStatus.Completed, Player.Tasks["wall_breaker"]!.Status);

        // The only bomb is used up, so the tier is 0. The activity still runs to its end and frees
        // the queue, but the wall is not destroyed again.
        var second = Queue(Hero, new DestroyWallActivity(Hero, wall));
        Assert.Equal(0, second.BombTier);
        RunUntilIdle(Hero);
        Assert.False(second.IsWallDestroyed);
        Assert.Equal(1, wall.Destroyed);
    }

    [Fact]
    public void Puking_takes_three_seconds_and_clears_the_poison()
    {
        Hero.Stats["poison"]!.Amount = 70;
        Queue(Hero, new PukeActivity(Hero));
        // At 2.9 s the poison is still the full 70: it goes in one step at the end and does not
        // drain on the way.
        Frame(2.9);
        Assert.Equal(70, Hero.Stats["poison"]!.Amount);
        Frame(0.1);
        Assert.Equal(0, Hero.Stats["poison"]!.Amount);
        Assert.True(Hero.Actions.IsEmpty);
    }

    [Fact]
    public void A_startle_alarms_the_living_within_its_radius_once_and_then_frees_the_queue()
    {
        var caller = Spawn("wolf", Vector3.Zero);
        var near = Spawn("wolf", new Vector3(19.9f, 0, 0));
        // Exactly 20 away, equal to the radius, and not alarmed: the distance has to be below it,
        // as the 19.9 of the near wolf is.
        var far = Spawn("wolf", new Vector3(20, 0, 0));
        var dead = Spawn("wolf", new Vector3(1, 0, 0));
        // Well inside the radius, so only its being dead can keep this wolf from being alarmed.
        dead.Stats["health"]!.Amount = 0;
        var startle = new StartleActivity(caller, new Dictionary<string, object?> { ["radius"] = 20 });
        Queue(caller, startle);
        var next = Queue(caller, new PukeActivity(caller));

        Frame(0.1);
        Frame(0.1);
        Assert.False(startle.IsStartled);
        // Two steps of 0.1 s were not enough. The extra 0.01 s passes the 0.2 s mark and sets off
        // the startle.
        Frame(0.01);
        Assert.True(startle.IsStartled);

        // The caller itself is among the alarmed.
        Assert.Equal((1, 1, 0, 0), (Stealth(caller), Stealth(near), Stealth(far), Stealth(dead)));
        Assert.Same(next, caller.Actions.Peek());
        Frame(1);
        // Still 1 after another second, so the alarm is not raised again while the next activity
        // runs.
        Assert.Equal(1, Stealth(near));

        static double Stealth(Vesk.Models.Characters.CharacterModel character) => character.Stats["stealth_mode"]!.Amount;
    }

    [Fact]
    public void A_startle_outside_a_location_alarms_no_one()
    {
        var caller = Spawn("wolf", Vector3.Zero);
        var near = Spawn("wolf", new Vector3(1, 0, 0));
        Location.HasLocation = false;
        // Built through the factory with null for its settings, so this also covers a startle with
        // no radius given.
        Queue(caller, (StartleActivity)Vesk.Content.Factories.FactoryManager.Factory.Build<ICharacterActivity>("startle", caller, null));
        Frame(0.5);
        Assert.Equal(0, near.Stats["stealth_mode"]!.Amount);
        Assert.True(caller.Actions.IsEmpty);
    }

    /// <summary>
    /// Data has to be attached before Init, and the dictionary is private to this chest, so
    /// Location.Data stays untouched.
    /// </summary>
    private ChestModel Attached(ChestModel chest)
    {
        chest.AttachData("chest", new Dictionary<string, object?>());
        chest.Init();
        return chest;
    }

    private sealed class ChestObject(ChestModel chest) : IChestController
    {
        public ChestModel ChestModel { get; } = chest;
    }

    private sealed class Wall : IWallController
    {
        public double DestroyDuration { get; init; }

        public int Tier { get; init; }

        public Vector3 Position { get; init; }

        /// <summary>
        /// A count and not a flag, so that a second destruction of the same wall would show.
        /// </summary>
        public int Destroyed { get; private set; }

        public void DestroyWall() => Destroyed++;
    }
}
