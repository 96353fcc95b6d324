/*
 * Plays the wood task through on the models: GatheringAction blows are queued on the Hero one at a
 * time and run until idle, which lowers the tree's Amount, fills the bags, wears the axe and
 * advances first_wood. The task has to be given and then activated before the first blow for the
 * trees to count. One test follows a single tree up to its saved form; the other fells two trees
 * and takes the reward.
 */
using System.Numerics;
using Vesk.App.Data;
using Vesk.Models.Activities;
using Vesk.Models.Inventories;
using Vesk.Models.Nodes;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;
using TaskStatus = Vesk.Models.Progression.TaskStatus;
using Vesk.Documents;

namespace Vesk.Tests.Models.Activities;

/// <summary>The typical event of the game, on the models alone: walking to a tree and chopping it down.</summary>
public sealed class GatheringWoodTests : GameWorld
{
    [Fact]
    public void A_tree_chopped_to_zero_pays_wood_wears_the_axe_and_runs_its_complete_script()
    {
        Player.Tasks.Give();
        Player.Tasks.Activate();
        var task = Player.Tasks["first_wood"]!;
        Assert.Equal(TaskStatus.Active, task.Status);

        var tree = new MineModel("tree");
        tree.SetPosition(new Vector3(6, 3, 8));
        // The height of 3 is dropped, because a node keeps to the ground plane.
        Assert.Equal(new Vector3(6, 0, 8), tree.Position);
        // Single throws unless exactly one axe stack is worn. The reference is kept to read the
        // wear after the blows.
        var axe = (DurabilityInventoryStack)Hero.Equip.GetStacks<IInventoryStack>("axe").Single();
        Assert.True(tree.Description.ToolFinder.CheckTool(Hero));
        Assert.True(tree.CanBeGathered());

        // The interaction walks the player to an approach point along a navigation path first.
        var approach = new Vector3(6, 0, 7);
        var path = Location.GetNavMeshAgent(Hero)!.CalculatePath(approach)!;
        Queue(Hero, new MovePathAction(Hero, path));
        RunUntilIdle(Hero);
        Assert.Equal(approach, Hero.Position);

        var dirty = 0;
        Player.ChangedSignal.Bind(() => dirty++);
        // One loop update runs before the counter is reset, so that a change still pending from
        // the walk is not credited to the gathering.
        Loop.Update();
        dirty = 0;

        var gathered = new List<RewardTotal>();
        while (tree.Amount > 0)
        {
            var blow = Queue(Hero, new GatheringAction(Hero, tree));
            // The listener is attached after queueing, which is early enough because nothing is
            // stepped until RunUntilIdle.
            blow.OnGathered += (context, _) => gathered.Add(new RewardTotal(context.Rewards.Sum(r => r.Amount)));

            // Start 1.0 and ending 2.0 at tool speed 2: the blow at 0.5 s, the end 1.0 s later.
            Assert.Equal(0.5f, blow.GatherStartTime);
            Assert.Equal(1.0f, blow.GatherEndingTime);
            RunUntilIdle(Hero);
        }

        Assert.Equal(5, gathered.Count);
        Assert.All(gathered, reward => Assert.True(reward.Amount >= 1));
        Assert.Equal(5, axe.Durability);
        // Five blows of at least 1 wood make the lower bound of 5; the upper bound of 15 allows an
        // average of 3 a blow.
        Assert.InRange(Hero.Inventories.StackAmount("wood"), 5, 15);
        // The task counts felled trees and not blows: five blows have advanced it by 1.
        Assert.Equal(1, task.Amount);
        Assert.Equal(0f, Hero.CurrentSpeed);
        // The tree at (6, 0, 8) lies straight along +Z from the approach point (6, 0, 7), so
        // facing it means a rotation of 0.
        Assert.Equal(0f, Hero.Rotation.Y);
        Assert.True(dirty > 0);

        // One more blow at an exhausted tree wears nothing and pays nothing, and still ends.
        var wood = Hero.Inventories.StackAmount("wood");
        Queue(Hero, new GatheringAction(Hero, tree));
        RunUntilIdle(Hero);
        Assert.Equal((5, wood, 0), (axe.Durability, Hero.Inventories.StackAmount("wood"), tree.Amount));

        // The node's amount is what the location saves.
        var saved = new Dictionary<string, object?>();
        var nodes = new MineCollection();
        // The data is attached before the tree is added, so that the added node ends up in the
        // saved dictionary.
        nodes.AttachData("mines", saved);
        nodes.Add(tree);
        // Writing to bytes and reading them back yields a separate dictionary, so the loaded
        // collection depends only on what was really written.
        var copy = (Dictionary<string, object?>)VeskBinaryFormat.Read(VeskBinaryFormat.Write(saved))!;
        var loaded = new MineCollection();
        loaded.AttachData("mines", copy);
        Assert.Equal(("tree", 0), (loaded.Single().Id, loaded.Single().Amount));
    }

    [Fact]
    public void A_second_tree_completes_the_letter_and_its_reward_offers_the_next_one()
    {
        Player.Tasks.Give();
        Player.Tasks.Activate();
        for (var i = 0; i < 2; i++)
        {
            var tree = new MineModel("tree");
            while (tree.Amount > 0)
            {
                Queue(Hero, new GatheringAction(Hero, tree));
                RunUntilIdle(Hero);
            }
        }

        var task = Player.Tasks["first_wood"]!;
        Assert.Equal((TaskStatus.Completed, 2), (task.Status, task.Amount));
        // Read before the reward is taken, so the check measures the gain of 5 and not the
        // starting amount.
        var points = Player.Resources["research_points"]!.Amount;
        task.TakeReward();
        Assert.Equal(TaskStatus.Rewarded, task.Status);
        Assert.Equal(points + 5, Player.Resources["research_points"]!.Amount);
        // Give is not called again here, so taking the reward is what makes stone_work available.
        // It is not active yet.
        Assert.Equal(TaskStatus.Available, Player.Tasks["stone_work"]!.Status);
    }

    /// <summary>
    /// The summed rewards of one blow, since a blow can pay several.
    /// </summary>
    private sealed record RewardTotal(int Amount);
}
