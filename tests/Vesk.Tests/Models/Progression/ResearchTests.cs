/*
 * Checks how researches are learnt, reset and crafted, using the fixture's torch, stone_axe and
 * spear. Learning depends on the experience level and on research_points, so tests set the
 * experience, call TryLevelUp and then set the points. Crafting depends on what Hero carries
 * instead.
 */
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Models.Progression;

public sealed class ResearchTests : GameWorld
{
    [Fact]
    public void A_free_research_is_known_from_the_start_and_cannot_be_cleared()
    {
        var torch = Player.Researches["torch"];
        // CanLearn is false because the torch is already known, not because a level or points are
        // missing.
        Assert.Equal((true, false, false), (torch.IsKnown, torch.CanClear, torch.CanLearn));
        Assert.Equal(0, Player.Researches.ResetPrice);
        Assert.Throws<InvalidOperationException>(torch.Clear);
        var saved = (Dictionary<string, object?>)((Dictionary<string, object?>)SaveRoot["player"]!)["researches"]!;
        // The known flag is in the save data even though nobody called Learn.
        Assert.Equal(true, ((Dictionary<string, object?>)saved["torch"]!)["known"]);
    }

    /// <summary>
    /// The rows fail on the level alone, then on the points alone, one short of the price of 5, and
    /// pass when both are just met.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(100, 4, false)]
    [InlineData(100, 5, true)]
    public void Learning_needs_the_level_and_the_points(double experience, double points, bool canLearn)
    {
        Player.XpResource.Amount = experience;
        Player.XpResource.TryLevelUp(Vesk.Models.Progression.GameStateAccess.DefaultContext());
        Player.Resources["research_points"]!.Amount = points;
        var axe = Player.Researches["stone_axe"];
        Assert.Equal(canLearn, axe.CanLearn);
        if (canLearn)
        {
            axe.Learn();
            Assert.Equal((true, 0.0), (axe.IsKnown, Player.Resources["research_points"]!.Amount));
        }
        else
        {
            // Learn checks the conditions itself, so a caller that skips CanLearn gets an
            // exception and the research stays unknown.
            Assert.Throws<InvalidOperationException>(axe.Learn);
            Assert.False(axe.IsKnown);
        }
    }

    [Fact]
    public void A_reset_costs_twice_the_learnt_points_and_gives_them_back()
    {
        Player.XpResource.Amount = 300;
        Player.XpResource.TryLevelUp(GameStateAccess.DefaultContext());
        Player.Resources["research_points"]!.Amount = 12;
        Player.Researches["stone_axe"].Learn();
        Player.Researches["spear"].Learn();
        // Both researches together cost the 12 points, 5 for the axe and 7 for the spear, and
        // twice 12 is 24.
        Assert.Equal(24, Player.Researches.ResetPrice);
        Assert.True(Player.Researches.CanClear);

        Player.Researches.Clear();
        // The 12 points come back in full, so the reset price of 24 is not taken out of
        // research_points.
        Assert.Equal(12, Player.Resources["research_points"]!.Amount);
        Assert.False(Player.Researches["stone_axe"].IsKnown || Player.Researches["spear"].IsKnown);
        Assert.True(Player.Researches["torch"].IsKnown);
        // The free torch is still known, but it does not count as something to clear.
        Assert.False(Player.Researches.CanClear);
    }

    [Fact]
    public void Crafting_pays_the_price_and_makes_the_item_only_when_it_can_be_paid()
    {
        var torch = Player.Researches["torch"];
        Assert.False(torch.CanCraft);
        // CanAdd holds while CanCraft does not, so it is the missing price that blocks the craft.
        Assert.True(torch.CanAdd);
        Assert.Throws<InvalidOperationException>(torch.Craft);

        Assert.True(Hero.Inventories.AddStack(Stack("wood", 3)));
        Assert.True(Hero.Inventories.AddStack(Stack("flint", 1)));
        Assert.True(torch.CanCraft);
        torch.Craft();
        // The price is 2 wood and 1 flint: 3 - 2 = 1 and 1 - 1 = 0, with one torch made.
        Assert.Equal((1, 0, 1), (Hero.Inventories.StackAmount("wood"), Hero.Inventories.StackAmount("flint"), Hero.Inventories.StackAmount("torch")));
    }

    [Fact]
    public void A_level_up_and_a_points_change_reach_every_research()
    {
        var changes = 0;
        ((Research)Player.Researches["spear"]).ChangedSignal.Bind(() => changes++);
        // Runs what the setup left waiting before the counter is reset, so only the changes below
        // are counted.
        Loop.Update();
        changes = 0;
        Player.XpResource.Amount = 150;
        Player.XpResource.TryLevelUp(GameStateAccess.DefaultContext());
        Loop.Update();
        // New experience and the level-up that follows reach the research as one change in the
        // same loop pass.
        Assert.Equal(1, changes);
        Player.Resources["research_points"]!.Amount = 3;
        Loop.Update();
        Assert.Equal(2, changes);
    }
}
