using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Models.Progression;

public sealed class ResearchTests : GameWorld
{
    [Fact]
    public void A_free_research_is_known_from_the_start_and_cannot_be_cleared()
    {
        var torch = Player.researches["torch"];
        Assert.Equal((true, false, false), (torch.isKnown, torch.canClear, torch.canLearn));
        Assert.Equal(0, Player.researches.resetPrice);
        Assert.Throws<InvalidOperationException>(torch.Clear);
        var saved = (Dictionary<string, object?>)((Dictionary<string, object?>)SaveRoot["player"]!)["researches"]!;
        Assert.Equal(true, ((Dictionary<string, object?>)saved["torch"]!)["known"]);
    }

    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(100, 4, false)]
    [InlineData(100, 5, true)]
    public void Learning_needs_the_level_and_the_points(double experience, double points, bool canLearn)
    {
        Player.xpResource.amount = experience;
        Player.xpResource.TryLevelUp(Vesk.Models.Progression.GameStateAccess.DefaultContext());
        Player.Resources["research_points"]!.amount = points;
        var axe = Player.researches["stone_axe"];
        Assert.Equal(canLearn, axe.canLearn);
        if (canLearn)
        {
            axe.Learn();
            Assert.Equal((true, 0.0), (axe.isKnown, Player.Resources["research_points"]!.amount));
        }
        else
        {
            Assert.Throws<InvalidOperationException>(axe.Learn);
            Assert.False(axe.isKnown);
        }
    }

    [Fact]
    public void A_reset_costs_twice_the_learnt_points_and_gives_them_back()
    {
        Player.xpResource.amount = 300;
        Player.xpResource.TryLevelUp(GameStateAccess.DefaultContext());
        Player.Resources["research_points"]!.amount = 12;
        Player.researches["stone_axe"].Learn();
        Player.researches["spear"].Learn();
        Assert.Equal(24, Player.researches.resetPrice);
        Assert.True(Player.researches.canClear);

        Player.researches.Clear();
        Assert.Equal(12, Player.Resources["research_points"]!.amount);
        Assert.False(Player.researches["stone_axe"].isKnown || Player.researches["spear"].isKnown);
        Assert.True(Player.researches["torch"].isKnown);
        Assert.False(Player.researches.canClear);
    }

    [Fact]
    public void Crafting_pays_the_price_and_makes_the_item_only_when_it_can_be_paid()
    {
        var torch = Player.researches["torch"];
        Assert.False(torch.canCraft);
        Assert.True(torch.canAdd);
        Assert.Throws<InvalidOperationException>(torch.Craft);

        Assert.True(Hero.Inventories.AddStack(Stack("wood", 3)));
        Assert.True(Hero.Inventories.AddStack(Stack("flint", 1)));
        Assert.True(torch.canCraft);
        torch.Craft();
        Assert.Equal((1, 0, 1), (Hero.Inventories.StackAmount("wood"), Hero.Inventories.StackAmount("flint"), Hero.Inventories.StackAmount("torch")));
    }

    [Fact]
    public void A_level_up_and_a_points_change_reach_every_research()
    {
        var changes = 0;
        ((Research)Player.researches["spear"]).changedSignal.Bind(() => changes++);
        Loop.Update();
        changes = 0;
        Player.xpResource.amount = 150;
        Player.xpResource.TryLevelUp(GameStateAccess.DefaultContext());
        Loop.Update();
        Assert.Equal(1, changes);
        Player.Resources["research_points"]!.amount = 3;
        Loop.Update();
        Assert.Equal(2, changes);
    }
}
