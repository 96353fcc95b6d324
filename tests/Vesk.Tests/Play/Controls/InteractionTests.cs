/*
 * Checks what each kind of target does when the interact control is used on it. A test places a
 * target, hands it to the dispatcher with EnterInteractionLoop, which stands for a new press, and
 * calls TryInteract, which stands for that press or for holding on. The dispatcher picks an
 * interaction by the target's ControllerTag, and that either queues an activity on the hero, opens
 * a page or sends a notice. Frames are then run by hand until the outcome shows in Hero.Actions,
 * Pages, Ui or SoundsPlayed.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Activities;
using Vesk.Play.Interactions;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play.Controls;

/// <summary>
/// Classes of one xunit collection run one after another, which keeps the static injector from
/// being rebound in the middle of a test.
/// </summary>
[Collection(InjectorCollection.Name)]
public sealed class InteractionTests : ControlsWorld
{
    private InteractController Dispatcher => Controls.InteractController;

    [Fact]
    public void A_locked_chest_unlocks_with_its_sound_and_bar_then_opens_its_page_once_per_press()
    {
        var chest = Chest("strongbox", new Vector3(0.3f, 0, 0.3f));
        Dispatcher.EnterInteractionLoop(chest);
        Dispatcher.TryInteract();
        var unlock = Assert.IsType<UnlockChestActivity>(Hero.Actions.Peek());
        Assert.Contains("lock_pick", SoundsPlayed);
        // The activity is queued at once, but its view and bar are read only after a frame has
        // run.
        Tick();
        var view = Assert.IsType<UnlockChestActivityView>(HeroObject.CurrentActivityView);
        var bar = view.ProgressBar!;
        Assert.True(bar.IsPlaying);

        // About half full after two seconds means an unlock of about four, so the further 2.2
        // seconds below carry it past the end.
        Steps(2);
        Assert.InRange(bar.Fill, 0.4f, 0.6f);
        Assert.Empty(Pages.Opened);
        Steps(2.2);
        Assert.True(chest.ChestModel.IsUnlocked);
        Assert.True(chest.IsOpen);
        var page = Assert.Single(Pages.Opened);
        Assert.Equal("loot", page.IdDialog);
        Assert.Same(chest.ChestModel.Inventories, page.Param!["inventories"]);
        Assert.Equal("VeskUI/ui_loot", page.Param["title_icon"]);
        Assert.Equal("chest.strongbox.title", page.Param["title_label"]);
        Assert.Equal("loot", page.Param["loot_source"]);
        Assert.False(bar.IsPlaying);
        Assert.Null(Dispatcher.CurrentTarget);

        // Held on, the unlocked chest opens nothing more; a new press opens it at once.
        Dispatcher.TryInteract();
        // Opening the page has cleared CurrentTarget, so TryInteract has nothing to act on until
        // EnterInteractionLoop sets the chest again.
        Assert.Single(Pages.Opened);
        Dispatcher.EnterInteractionLoop(chest);
        Dispatcher.TryInteract();
        Assert.Equal(2, Pages.Opened.Count);
        // The chest stays unlocked, so the second page comes without going through the unlock
        // activity again.
        Assert.NotSame(unlock, Hero.Actions.Peek());
    }

    /// <summary>
    /// Three ways to lose the unlock: the queue is cleared, as a move would do, a creature hits the
    /// hero, or the hero goes into stealth. Each must also reset UnlockingActivity, the
    /// interaction's own note of an unlock in progress.
    /// </summary>
    [Theory]
    [InlineData("move")]
    [InlineData("hit")]
    [InlineData("sneak")]
    public void An_unlock_cut_short_stops_its_sound_opens_nothing_and_leaves_the_chest_locked(string cause)
    {
        var chest = Chest("strongbox", new Vector3(0.3f, 0, 0.3f));
        var wolf = Creature("wolf", new Vector3(3, 0, 0));
        Dispatcher.EnterInteractionLoop(chest);
        Dispatcher.TryInteract();
        Tick();
        // Taken before the interruption, because the hero's current view may be gone afterwards.
        var bar = ((UnlockChestActivityView)HeroObject.CurrentActivityView!).ProgressBar!;
        switch (cause)
        {
            case "move":
                Hero.Actions.Clear();
                break;
            case "hit":
                Hero.Hit(1, wolf.Position, DamageSource.MOB, wolf.Weapon, 0, wolf.Avatar, wolf.Name);
                break;
            default:
                Hero.Stats["stealth_mode"]!.Amount = 1;
                // The stat is only a number until a frame runs; this one lets the change take
                // effect.
                Tick();
                break;
        }

        // Five seconds is longer than a whole unlock, so one that had not been cut short would
        // have opened the chest by now.
        Steps(5);
        Assert.True(Hero.Actions.IsEmpty);
        Assert.False(chest.ChestModel.IsUnlocked);
        Assert.Empty(Pages.Opened);
        Assert.False(bar.IsPlaying);
        Assert.Null(((LootInteraction)Dispatcher.Interactions["loot"]).UnlockingActivity);
    }

    /// <summary>
    /// Counterpart of the "hit" case: the damage is the same 1, but its source is HUNGER and it has
    /// no attacker, so the unlock runs its full time.
    /// </summary>
    [Fact]
    public void A_hunger_hit_does_not_cut_an_unlock_short()
    {
        var chest = Chest("strongbox", new Vector3(0.3f, 0, 0.3f));
        Dispatcher.EnterInteractionLoop(chest);
        Dispatcher.TryInteract();
        Tick();
        Hero.Hit(1, Vector3.Zero, DamageSource.HUNGER, null, 0, null, string.Empty);
        Steps(4.2);
        Assert.True(chest.ChestModel.IsUnlocked);
        Assert.Single(Pages.Opened);
    }

    [Fact]
    public void A_node_without_its_tool_says_which_tool_is_needed_and_a_fitting_one_gathers_again_while_held()
    {
        // The hero may start with tools, which would let the tree be gathered and no notice
        // appear.
        DropTools();
        var tree = Node("tree", new Vector3(0.4f, 0, 0.4f));
        Dispatcher.EnterInteractionLoop(tree);
        Dispatcher.TryInteract();
        Assert.True(Hero.Actions.IsEmpty);
        var notice = Assert.Single(Ui.Notices);
        Assert.Equal((NotifyHudType.Bad, true), (notice.Type, notice.Limited));
        Assert.Equal("Needs item.stone_axe.name", notice.Text);

        var pine = Node("pine", new Vector3(0.4f, 0, 0.4f));
        Dispatcher.EnterInteractionLoop(pine);
        Dispatcher.TryInteract();
        var first = Assert.IsType<GatheringAction>(Hero.Actions.Peek());
        // Holding on during the gathering must not queue a second action behind the first.
        Dispatcher.TryInteract();
        Assert.Equal(1, Hero.Actions.Count);
        RunUntilIdle(Hero);
        // No EnterInteractionLoop comes before this: unlike a chest, a node remains the current
        // target, so holding on is enough to start a new action.
        Dispatcher.TryInteract();
        Assert.NotSame(first, Assert.IsType<GatheringAction>(Hero.Actions.Peek()));
        Assert.Same(pine, Dispatcher.CurrentTarget);
    }

    [Fact]
    public void Gathering_tells_the_player_what_was_gathered()
    {
        var pine = Node("pine", new Vector3(0.4f, 0, 0.4f));
        Dispatcher.EnterInteractionLoop(pine);
        Dispatcher.TryInteract();
        // The limit of 200 frames keeps a gathering that never finishes from hanging the test; the
        // checks below would then report it.
        for (var i = 0; i < 200 && !Hero.Actions.IsEmpty; i++)
        {
            Tick();
        }

        var gained = Ui.Notices.Where(n => n.Text.StartsWith("+ ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(gained);
        // Gains are Neutral and unlimited, while the refusals in the other tests are Bad and
        // limited.
        Assert.All(gained, n => Assert.Equal((NotifyHudType.Neutral, false), (n.Type, n.Limited)));
    }

    /// <summary>
    /// Poison at 100 makes the hero sick, which turns the button active although no target was
    /// entered. While the activity runs, CanStart refuses another one.
    /// </summary>
    [Fact]
    public void While_sick_the_button_vomits_without_a_target_one_vomiting_at_a_time()
    {
        Controls.InteractButton.AttachView();
        Hero.Stats["poison"]!.Amount = 100;
        Assert.True(Controls.InteractButton.IsActive);
        Controls.InteractButton.OnPressed();
        Tick();
        Assert.IsType<PukeActivity>(Hero.Actions.Peek());
        Assert.True(((PukeInteraction)Dispatcher.Interactions["puke"]).IsInProgress);
        Assert.False(Dispatcher.Interactions["puke"].CanStart(null));
        // The button has not been released, so this frame would queue a second vomiting if
        // CanStart allowed it.
        Tick();
        Assert.Equal(1, Hero.Actions.Count);
        Assert.Contains("player_vomit", SoundsPlayed);

        Steps(3.2);
        Assert.False(Hero.IsSick);
        Assert.False(((PukeInteraction)Dispatcher.Interactions["puke"]).IsInProgress);
    }

    /// <summary>
    /// Truncation comes first and the lower limit second: 2.7 becomes 2, while 0.5 becomes 0 and is
    /// then raised to 1, as 0 and -3 are.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(0.5, 1)]
    [InlineData(2.7, 2)]
    [InlineData(5, 5)]
    public void A_trader_counts_as_its_truncated_trader_id_and_never_below_one(double stat, int expected)
    {
        Assert.Equal(expected, TraderInteraction.TraderId(stat));
    }

    [Theory]
    [InlineData(2, "item.powder_barrel.name")]
    [InlineData(4, "")]
    public void A_wall_without_a_strong_enough_bomb_names_the_bomb_it_needs(int tier, string bombName)
    {
        var wall = new SceneObject("wall").AddComponent<TestWall>();
        wall.Tier = tier;
        // FakeTarget is tagged "chest" by default, so without this line the wall would be handled
        // by the chest's interaction.
        wall.ControllerTag = "wall";
        Dispatcher.EnterInteractionLoop(wall);
        Dispatcher.TryInteract();
        Assert.True(Hero.Actions.IsEmpty);
        var notice = Assert.Single(Ui.Notices);
        Assert.Equal((NotifyHudType.Bad, true), (notice.Type, notice.Limited));
        Assert.Equal("Needs " + bombName, notice.Text);
    }

    /// <summary>
    /// The tag "altar" has no entry in Interactions; the dispatcher must log that with the tag's
    /// name and leave the queue empty, not throw.
    /// </summary>
    [Fact]
    public void A_target_without_an_interaction_is_logged_and_nothing_happens()
    {
        var thing = new SceneObject("thing").AddComponent<FakeTarget>();
        thing.ControllerTag = "altar";
        Dispatcher.EnterInteractionLoop(thing);
        Dispatcher.TryInteract();
        Assert.Contains(Logged, e => e.Contains("Cannot perform 'altar' action - no UseBehavior associated", StringComparison.Ordinal));
        Assert.True(Hero.Actions.IsEmpty);
    }

    /// <summary>
    /// Assert.IsType wants the exact type, so a subclass registered under a tag fails as well.
    /// "character" and "player" share one kind.
    /// </summary>
    [Theory]
    [InlineData("loot", typeof(LootInteraction))]
    [InlineData("chest", typeof(ChestInteraction))]
    [InlineData("resource", typeof(MineInteraction))]
    [InlineData("character", typeof(CharacterInteraction))]
    [InlineData("player", typeof(CharacterInteraction))]
    [InlineData("workbench", typeof(WorkbenchInteraction))]
    [InlineData("collection", typeof(CollectionInteraction))]
    [InlineData("trader", typeof(TraderInteraction))]
    [InlineData("puke", typeof(PukeInteraction))]
    [InlineData("decor", typeof(DecorInteraction))]
    [InlineData("wall", typeof(WallInteraction))]
    public void Each_target_tag_has_its_interaction(string tag, Type kind) => Assert.IsType(kind, Dispatcher.Interactions[tag]);

    /// <summary>
    /// IsCompleted decides first: an unfinished collection opens its own dialog. Only among
    /// completed ones does BuildingId matter, where "ravencage" leads to the journal.
    /// </summary>
    [Fact]
    public void A_completed_raven_cage_opens_the_task_journal_and_other_completed_collections_only_click()
    {
        var cage = new SceneObject("cage").AddComponent<TestCollection>();
        cage.IsCompleted = true;
        cage.ControllerTag = "collection";
        cage.BuildingId = "ravencage";
        Dispatcher.EnterInteractionLoop(cage);
        Dispatcher.TryInteract();
        Assert.Equal(1, Pages.RavencageTasks);

        // The count staying at 1 shows that this second press added no journal.
        cage.BuildingId = "trophy_wall";
        Dispatcher.EnterInteractionLoop(cage);
        Dispatcher.TryInteract();
        Assert.Equal(1, Pages.RavencageTasks);
        Assert.Empty(Pages.Opened);

        // Still "trophy_wall", but no longer completed: the page takes its id from DialogId and
        // carries the target itself as a parameter.
        cage.IsCompleted = false;
        Dispatcher.EnterInteractionLoop(cage);
        Dispatcher.TryInteract();
        var page = Assert.Single(Pages.Opened);
        Assert.Equal("collection_page", page.IdDialog);
        Assert.Same(cage, page.Param!["collection_controller"]);
        Assert.Null(Dispatcher.CurrentTarget);
    }

    /// <summary>
    /// A wall with a tier set by the test. DestroyWall can be empty because the tests expect a
    /// refusal.
    /// </summary>
    private sealed class TestWall : FakeTarget, IWallController
    {
        public double DestroyDuration => 2;

        public int Tier { get; set; } = 1;

        public Vector3 Position => Transform.Position;

        public void DestroyWall()
        {
        }
    }

    /// <summary>
    /// Its state can be changed between presses, so one object serves for all three cases of the
    /// test.
    /// </summary>
    private sealed class TestCollection : FakeTarget, ICollectionTarget
    {
        public object Collection { get; } = new();

        public bool IsCompleted { get; set; }

        public string DialogId => "collection_page";

        public string BuildingId { get; set; } = string.Empty;
    }
}
