/*
 * Plays the crate opening through its real button, from the first tap to the closing one. Open
 * builds a purchased offer with the given stacks, shows its presenter and lets ten frames pass;
 * the tests then click the button and step frames until IsPlaying turns false. The view is shared
 * by all dialogs opened within a test, while the presenter returned by Open holds the progress,
 * such as CurrentStackIndex.
 */
using Vesk.App.Flow.Bank;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Store;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>The gacha opening: one reveal per tap, with its crate animation, counter and slots.</summary>
public sealed class GachaTests : StoreWorld
{
    private readonly StoreDialogsView _dialogs;

    public GachaTests()
    {
        // The dialogs must be built before Open is called, because View reads the gacha dialog
        // from this field.
        _dialogs = BuildDialogs();
    }

    private StoreGachaDialogView View => _dialogs.GachaDialog;

    [Fact]
    public void Three_stacks_are_revealed_one_per_click_with_the_counter_going_down()
    {
        var gacha = Open(("torch", 1), ("bomb_small", 2), ("spear", 1));
        Assert.True(View.CounterLabel.SceneObject.ActiveSelf);
        Assert.Equal(StoreGachaDialogView.TallSize * View.PopupScale, View.PopupTransform.SizeDelta);
        // The view has five slots. Those beyond the number of stacks are switched off, and the
        // used ones start without a picture.
        Assert.Equal([true, true, true, false, false], View.Slots.Select(s => s.RootGO.ActiveSelf));
        Assert.All(View.Slots.Take(3), s => Assert.False(s.ItemImage.Enabled));

        var counters = new List<string> { View.CounterLabel.Text };
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(StoreGachaDialogPresenter.OpenTerm, View.OpenLabel.Text);
            Click(View.OpenButton);
            Assert.True(View.IsPlaying);
            // The flag for the last crate must be set on the third reveal, when i is 2, and not
            // earlier.
            Assert.Equal(i == 2, View.GachaOpenAnimator.GetBool(GachaCrateAnimator.LastBool));
            Click(View.OpenButton); // ignored while the crate plays
            // Waits for the animation to finish, since a click made during it would be ignored and
            // the loop would fall out of step.
            FrameUntil(() => !View.IsPlaying, "the reveal's end");
            counters.Add(View.CounterLabel.Text);
            Assert.True(View.Slots[i].ItemImage.Enabled);
        }

        // The first entry was read before any click and the others after each reveal. The counter
        // shows what is left, and goes blank instead of showing "x 0".
        Assert.Equal(["x 3", "x 2", "x 1", string.Empty], counters);
        Assert.Equal(3, gacha.CurrentStackIndex);
        Assert.Equal("2", View.Slots[1].ItemCount!.Text);
        Assert.Equal(PopupController.CloseTerm, View.OpenLabel.Text);
        // With nothing left to reveal, the same button now closes the dialog.
        Click(View.OpenButton);
        Frame(12);
        Assert.Empty(Popup.Dialogs);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_reveal_bursts_the_crate_and_flies_the_picture_from_the_crate_into_its_slot()
    {
        Open(("torch", 1), ("spear", 1));
        Click(View.OpenButton);
        var burst = false;
        var distances = new List<float>();
        // Steps one frame at a time, because the burst and the flight are visible only while the
        // reveal plays.
        while (View.IsPlaying)
        {
            Frame(1);
            burst |= View.GachaOpenAnimator.Explosion!.Particles.Any(p => p.Spark.SceneObject.ActiveInHierarchy);
            // Distances are sampled only while the picture's anchored position is above zero, so
            // the first sample belongs to the start of its flight.
            if (View.GachaOpenAnimator.TargetTransform.AnchoredPosition.Y > 0)
            {
                distances.Add(System.Numerics.Vector3.Distance(View.TargetSpriteTransform.Position, Engine.Ui.UiObjects.RectOf(View.Slots[0].SceneObject).Position));
            }
        }

        Assert.True(burst);
        Assert.True(distances.Count > 3);
        // A relative limit: a flight that starts 400 units away must end less than 100 units from
        // the slot.
        Assert.True(distances[^1] < distances[0] / 4, "the picture ends at its slot");
        Assert.True(distances[0] > 100, "the picture starts at the crate");
    }

    [Fact]
    public void One_stack_makes_a_short_popup_without_a_counter_and_no_stack_closes_at_the_first_click()
    {
        var one = Open(("torch", 1));
        Assert.False(View.CounterLabel.SceneObject.ActiveSelf);
        Assert.Equal(StoreGachaDialogView.ShortSize * View.PopupScale, View.PopupTransform.SizeDelta);
        Assert.True(one.IsLastItem);
        Click(View.OpenButton);
        Assert.True(View.GachaOpenAnimator.GetBool(GachaCrateAnimator.LastBool));
        FrameUntil(() => !View.IsPlaying, "the reveal's end");
        Assert.Equal(PopupController.CloseTerm, View.OpenLabel.Text);
        // Closed before the empty offer is opened, so that the final check for an empty dialog
        // list concerns that offer alone.
        one.Close();
        Frame(12);

        // Without stacks the button carries the closing term from the start, and one click is
        // enough.
        var none = Open();
        Assert.All(View.Slots, s => Assert.False(s.RootGO.ActiveSelf));
        Assert.Equal(PopupController.CloseTerm, View.OpenLabel.Text);
        Click(View.OpenButton);
        Frame(12);
        Assert.False(none.IsShown);
        Assert.Empty(Popup.Dialogs);
    }

    [Fact]
    public void The_shade_does_not_close_it_and_closing_during_a_reveal_stops_it()
    {
        var gacha = Open(("torch", 1), ("spear", 1));
        Click(View.BackgroundButton!);
        Assert.True(gacha.IsShown);

        Click(View.OpenButton);
        Assert.True(View.IsPlaying);
        gacha.Close();
        // Sixty frames give a reveal that was not stopped time to go on and count its stack, which
        // the index check below would show.
        Frame(60);
        Assert.False(View.IsPlaying);
        Assert.Equal(0, gacha.CurrentStackIndex);
        Assert.Empty(Popup.Dialogs);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Wraps the bank's crate in an offer whose purchase result holds exactly the given stacks, in
    /// the given order. No purchase is made, so gold and inbox play no part in these tests.
    /// </summary>
    private StoreGachaDialogPresenter Open(params (string Stack, int Count)[] stacks)
    {
        var offer = new TestOffer(Bank.FindItem("explorer_crate")!) { LastPurchaseResult = new BankPurchaseResult() };
        offer.LastPurchaseResult.Stacks.AddRange(stacks);
        var gacha = new StoreGachaDialogPresenter(offer);
        Popup.ShowDialog(gacha);
        Frame(10);
        return gacha;
    }
}
