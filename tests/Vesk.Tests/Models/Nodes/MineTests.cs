/*
 * Checks gathering nodes: their amount and position, how a collection saves and reloads them, when
 * gathering is allowed, and a full round of picking. The first two tests work on the models alone,
 * while the last two involve the hero's bags.
 */
using System.Numerics;
using Vesk.Models.Inventories;
using Vesk.Models.Nodes;
using Vesk.Tests.Models.PlayerRoot;
using Vesk.Documents;

namespace Vesk.Tests.Models.Nodes;

public sealed class MineTests : GameWorld
{
    [Fact]
    public void A_new_node_starts_at_its_health_and_a_saved_one_keeps_its_amount()
    {
        var root = new Dictionary<string, object?>();
        var nodes = new MineCollection();
        nodes.AttachData("mines", root);
        var rock = new MineModel("rock");
        nodes.Add(rock);
        Assert.Equal(4, rock.Amount);
        // The 2 differs from the starting 4, so the loaded node proves that the saved amount is
        // kept and not reset.
        rock.Amount = 2;

        var loaded = new MineCollection();
        loaded.AttachData("mines", (Dictionary<string, object?>)Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!);
        Assert.Equal([("rock", 2)], loaded.Select(node => (node.Id, node.Amount)));
    }

    [Fact]
    public void Setting_the_amount_always_signals_and_the_position_stays_on_the_ground()
    {
        var bush = new MineModel("bush");
        var changes = new List<(int, int)>();
        bush.AmountChangedSignal.Bind((old, value) => changes.Add((old, value)));
        // The bush already holds 2, yet the signal fires with (2, 2). The next value shows that
        // negative amounts are not clamped.
        bush.Amount = 2;
        bush.Amount = -1;
        Assert.Equal([(2, 2), (2, -1)], changes);
        bush.SetPosition(new Vector3(3, 7, 4));
        Assert.Equal(new Vector3(3, 0, 4), bush.Position);
    }

    [Fact]
    public void Gathering_is_allowed_while_the_bags_take_the_yield_and_never_without_a_rule()
    {
        var tree = new MineModel("tree");
        Assert.True(tree.CanBeGathered());
        // The list is made first because adding to a cell changes the emptiness the filter tests.
        // Once the cells hold stone, the yield has no room.
        foreach (var cell in Hero.Inventories.AllCells().Where(cell => cell.IsEmpty()).ToList())
        {
            cell.Add(Stack("stone", 40));
        }

        Assert.False(tree.CanBeGathered());
        // With no scripts given there is no gathering rule, which counts as a refusal.
        var rule = new MineDescription("bare", Vesk.Content.Raw.RawJson.ParseObject(
            """{"scripts": {}, "tool_finder": {"type": "default"}, "view": {"scale": [1, 1], "rotation": [0, 0], "translate": [0, 0]}}"""));
        Assert.False(rule.CanGather.IsTrue(Vesk.Models.Progression.GameStateAccess.DefaultContext()));
        Assert.Throws<FormatException>(() => new MineDescription("short", Vesk.Content.Raw.RawJson.ParseObject(
            """{"scripts": {}, "tool_finder": {"type": "default"}, "view": {"scale": [1], "rotation": [0, 0], "translate": [0, 0]}}""")));
    }

    [Fact]
    public void A_bush_is_picked_by_hand()
    {
        var bush = new MineModel("bush");
        var berries = Hero.Inventories.StackAmount("berries");
        // The loop ends only if gathering lowers the bush's amount. Two picks should bring 2 to 4
        // berries in all.
        while (bush.Amount > 0)
        {
            Queue(Hero, new Vesk.Models.Activities.GatheringAction(Hero, bush));
            RunUntilIdle(Hero);
        }

        Assert.InRange(Hero.Inventories.StackAmount("berries") - berries, 2, 4);
    }
}
