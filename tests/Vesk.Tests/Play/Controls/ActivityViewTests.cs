/*
 * Checks the views that accompany running activities, and the pooled progress bar over a chest.
 * Bars are stepped by hand after the game clock is advanced. For activities, a test queues an
 * action or evaluates a script, lets Tick run the world, and then looks at the character's
 * CurrentActivityView. Views and bars are both reused, so several checks ask whether the same
 * object comes back in a clean state.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Scenes;
using Vesk.Models.Activities;
using Vesk.Play.Activities;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play.Controls;

[Collection(InjectorCollection.Name)]
public sealed class ActivityViewTests : ControlsWorld
{
    [Fact]
    public void A_bar_fills_on_the_game_clock_returns_to_its_pool_when_full_and_comes_back_empty()
    {
        var target = new SceneObject("chest").Transform;
        var bar = LootChestProgressBars.Show(Battle, target, 3, 0.75f, new Vector3(0, 130, 0))!;
        var height = bar.Container.RootTransform.Transform.LocalScale.Y;
        Assert.Equal(new Vector3(0.75f, height, 1), bar.Container.RootTransform.Transform.LocalScale);

        // The bar lasts 3 s and takes its fill from the clock: 1.5 s gives half, 2.99 s is still
        // playing, and 3.49 s is over. Advancing alone changes nothing until Step reads the time.
        Advance(1.5);
        bar.Step();
        Assert.Equal(0.5f, bar.Fill, 3);
        Advance(1.49);
        bar.Step();
        Assert.True(bar.IsPlaying);
        Advance(0.5);
        bar.Step();
        Assert.False(bar.IsPlaying);
        Assert.False(bar.Container.Root.ActiveSelf);

        // Returned early, a bar is hidden, empty and idle when it is taken again.
        var again = LootChestProgressBars.Show(Battle, target, 4, 1, Vector3.Zero)!;
        Assert.Same(bar, again);
        Advance(1);
        again.Step();
        // Release takes the variable by reference and clears it, so the owner cannot go on using a
        // bar that the pool may hand out again. The other variable still points at the bar for the
        // checks below.
        LootChestProgressBarController? held = again;
        LootChestProgressBars.Release(ref held);
        Assert.Null(held);
        Assert.Equal(0, again.Fill);
        Assert.False(again.IsPlaying || again.Container.Root.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.0005f, false)]
    public void A_stick_step_too_short_to_see_stands_the_walk_still(float stick, bool walks)
    {
        var move = new MoveAction(Hero, Vector3.UnitZ * stick, 0, 1, 0.1f);
        Queue(Hero, move);
        Tick();
        Assert.IsType<MoveActivityView>(HeroObject.CurrentActivityView);
        // The first Tick brings up the view; the speed is judged only after a second one.
        Tick();
        Assert.Equal(walks, Hero.CurrentSpeed > 0);
    }

    [Fact]
    public void A_creatures_next_bite_is_shown_by_the_view_of_its_last_one_as_by_a_new_view()
    {
        var wolf = Creature("wolf", new Vector3(0, 0, 1));
        var wolfObject = Show(wolf);
        var attack = ScriptNode.Build(RawJson.Parse("""{"type": "attack", "target": "player"}"""), 0);
        AttackActivityView? first = null;
        for (var bite = 0; bite < 3; bite++)
        {
            // A result of 1 means that the attack was started, so each round really has a new bite
            // to show.
            Assert.Equal(1, attack.Eval(new ScriptContext(wolf, null)));
            Tick();
            var view = Assert.IsType<AttackActivityView>(wolfObject.CurrentActivityView);
            first ??= view;
            // The view of the first bite must serve the later ones too, which works only if it
            // starts each time as playing and not completed.
            Assert.Same(first, view);
            Assert.True(view.IsPlaying && !view.IsCompleted, $"bite {bite} plays");
            Assert.Same(HeroObject, wolfObject.Target.Item);
            for (var i = 0; i < 200 && !wolf.Actions.IsEmpty; i++)
            {
                Tick();
            }

            Assert.True(wolf.Actions.IsEmpty, $"bite {bite} ends");
            // The target is released when the bite ends; a reused view that kept it would carry it
            // over into the next bite.
            Assert.Null(wolfObject.Target.Item);
            Assert.False(view.IsPlaying);
        }
    }

    [Fact]
    public void A_creature_gathering_tells_the_player_nothing()
    {
        var leper = Creature("trader", new Vector3(3, 0, 0));
        var leperObject = Show(leper);
        // The pine stands 0.4 from the gatherer, so the gathering can start without a walk.
        var pine = Node("pine", new Vector3(3.4f, 0, 0));
        Queue(leper, new GatheringAction(leper, pine.MineModel));
        Tick();
        Assert.IsType<GatheringActivityView>(leperObject.CurrentActivityView);
        // The gathering has to run to its end, because a notice could come at any point of it.
        for (var i = 0; i < 200 && !leper.Actions.IsEmpty; i++)
        {
            Tick();
        }

        Assert.Empty(Ui.Notices);
    }
}
