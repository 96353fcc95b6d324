/*
 * Plays the shipped reference data without the fixture, to show that its records work together:
 * nodes can be gathered, chests opened, researches crafted and deals made. Tests that loop over a
 * table such as Refs.Chests cover a new record without being changed, and pass its id as the
 * assertion message so a failure names it. Amounts gained are checked as lower bounds, because
 * they come from the shipped data. The last test plays nothing: it walks the raw tree for names
 * that lead nowhere, then looks up the English texts.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Models.Activities;
using Vesk.Models.Chests;
using Vesk.Models.Inventories;
using Vesk.Models.Nodes;
using Vesk.Models.Progression;
using Vesk.Tests.Content;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Models.PlayerRoot;

/// <summary>The shipped reference data alone: a new game's player chops, digs, picks, unlocks and crafts.</summary>
public sealed class ShippedContentTests : GameWorld
{
    public ShippedContentTests()
        : base(withFixture: false)
    {
    }

    [Fact]
    public void A_new_player_works_every_resource_node_with_the_starting_kit()
    {
        foreach (var id in new[] { "tree", "rock", "bush" })
        {
            var node = new MineModel(id);
            Assert.True(node.Description.ToolFinder.CheckTool(Hero), id);
            Assert.True(node.CanBeGathered(), id);
            // A node's view may name no tool, but a tool it does name must be an item.
            Assert.True(node.Description.View.Tool.Length == 0 || Refs.Items.ContainsKey(node.Description.View.Tool), id);
            // Each pass queues one gathering action and steps frames until Hero is idle, for as
            // many passes as the node's Amount lasts.
            while (node.Amount > 0)
            {
                Queue(Hero, new GatheringAction(Hero, node));
                RunUntilIdle(Hero);
            }
        }

        Assert.True(Hero.Inventories.StackAmount("stone") > 0);
        Assert.True(Player.XpResource.Amount >= 15);
    }

    [Fact]
    public void Every_resource_node_waits_while_the_bags_have_no_room_for_its_yield()
    {
        var bags = Hero.Inventories;
        // The cells are copied to a list first, so removing stacks cannot disturb the enumeration.
        // Starting from empty bags makes lack of room the only thing that changes between the two
        // checks.
        foreach (var cell in bags.AllCells().Where(cell => !cell.IsEmpty()).ToList())
        {
            bags.RemoveStack(cell);
        }

        var nodes = Refs.Mines.Keys.Select(id => new MineModel(id)).ToList();
        Assert.All(nodes, node => Assert.True(node.CanBeGathered(), node.Description.Id));
        // AddStack returns false once no further axe fits, which ends the loop with the bags full.
        while (bags.AddStack(Stack("stone_axe", 1)))
        {
        }

        // Chopped with full bags, the yield would be lost along with the node's health.
        Assert.All(nodes, node => Assert.False(node.CanBeGathered(), node.Description.Id));
    }

    [Fact]
    public void Every_chest_fills_from_its_loot_and_unlocks()
    {
        // Bound before a chest is created, so whatever asks for the day clock while chests fill
        // sees the fixed hour 1.
        Vesk.Foundation.QoInjector.Bind<IDayClock>(new NightClock(Clock));
        foreach (var id in Refs.Chests.Keys)
        {
            var chest = ChestFactory.CreateChest(id);
            // The empty dictionary means there is no saved state, so the contents must have been
            // made here and not read back.
            chest.AttachData(id, new Dictionary<string, object?>());
            chest.Init();
            Assert.True(chest.Inventories.OccupiedCellsCount() > 0, id);
            chest.Unlock();
            Assert.True(chest.IsUnlocked);
        }
    }

    [Fact]
    public void Every_research_crafts_once_its_price_is_carried()
    {
        // One level-up call and 100 points have to cover all the researches in the loop, since
        // Learn throws when the level or the points fall short.
        Player.XpResource.Amount = 5000;
        Player.XpResource.TryLevelUp(GameStateAccess.DefaultContext());
        Player.Resources["research_points"]!.Amount = 100;
        foreach (var research in Player.Researches)
        {
            // Free researches are known from the start, so they are not learnt again.
            if (!research.IsKnown)
            {
                research.Learn();
            }

            // Bags are emptied for each research, so leftovers of the previous one can neither
            // help pay the price nor take up room.
            foreach (var cell in Hero.Inventories.AllCells().Where(cell => !cell.IsEmpty()).ToList())
            {
                Hero.Inventories.RemoveStack(cell);
            }

            // The price is read from the raw recipe node, so Hero carries exactly the stacks and
            // amounts the data lists and nothing to spare.
            foreach (var price in research.Description.Node!.GetNode("recipe")!.GetNodeList("price").Select(price => price!))
            {
                Assert.True(Hero.Inventories.AddStack(Stack(price.GetString("stack"), price.GetInt("amount"))));
            }

            Assert.True(research.CanCraft, research.Description.Id);
            research.Craft();
            Assert.True(Hero.Inventories.StackAmount(research.Description.Recipe.View.Stack) >= 1, research.Description.Id);
        }
    }

    [Fact]
    public void Every_deal_of_the_trader_can_be_made()
    {
        var trader = Player.Traders.Trader("1");
        foreach (var recipe in Player.Traders.Description.RecipeList)
        {
            // One trader serves all the recipes, so each pass also relies on the previous Trade()
            // having left the cell able to take the next price.
            trader.SetRecipe(recipe.Id, 0);
            trader.InventoryCell!.Add(Stack(recipe.Price.StackID, recipe.Price.Amount));
            Assert.True(trader.CanTrade(), recipe.Id);
            trader.Trade();
        }
    }

    [Fact]
    public void The_letters_name_only_tasks_pages_and_stacks_that_exist_and_every_term_has_its_texts()
    {
        var tree = ContentWorld.ShippedTree();
        var stacks = tree.GetNode("inventory_stacks")!;
        var problems = new List<string>();
        // Recurses through the untyped tree and adds to problems instead of failing at once. The
        // path grows by key, as in "mines.tree.gather"; list elements keep the path of their list,
        // so a script name inside a "gather" list still ends in ".gather" and is checked.
        void Walk(object? value, string where)
        {
            switch (value)
            {
                case Dictionary<string, object?> node:
                    // The "or" joins the two patterns before "&&" applies, so the task lookup
                    // guards both script types.
                    if (node.GetString("type") is "task.status" or "task.activate" && !Refs.Tasks.ContainsKey(node.GetString("task")))
                    {
                        problems.Add(where + ": task " + node.GetString("task"));
                    }

                    if (node.GetString("type") is "tome.read")
                    {
                        // Called for its lookup, not its answer: an unknown page throws, and
                        // catching that lets the walk go on to find further problems.
                        try
                        {
                            Player.Tomes.IsTomePageRead(node.GetString("page"));
                        }
                        catch (KeyNotFoundException)
                        {
                            problems.Add(where + ": page " + node.GetString("page"));
                        }
                    }

                    // Applies to any node with a "stack" key, whatever its type, so prices,
                    // rewards and scripts are covered alike.
                    if (node.ContainsKey("stack") && !stacks.ContainsKey(node.GetString("stack")))
                    {
                        problems.Add(where + ": stack " + node.GetString("stack"));
                    }

                    foreach (var (key, inner) in node)
                    {
                        Walk(inner, where + "." + key);
                    }

                    break;
                case List<object?> list:
                    foreach (var inner in list)
                    {
                        Walk(inner, where);
                    }

                    break;
                // A bare string is taken as a script name only under a "gather" or "create" key;
                // other strings are ignored.
                case string name when where.EndsWith(".gather", StringComparison.Ordinal) || where.EndsWith(".create", StringComparison.Ordinal):
                    if (!Refs.Scripts.ContainsKey(name))
                    {
                        problems.Add(where + ": script " + name);
                    }

                    break;
            }
        }

        foreach (var section in new[] { "mines", "chests", "researches", "tasks", "trader" })
        {
            Walk(tree.GetNode(section), section);
        }

        // Asserted once after the walk, so a failure shows the problems of all five sections
        // together.
        Assert.Empty(problems);

        var english = RawJson.ParseObject(ContentFiles.LoadText("Langs/LangEn"));
        var terms = new List<string>();
        terms.AddRange(Refs.Tasks.Values.Cast<TaskDescription>().SelectMany(task => new[] { $"task.{task.Id}.name", $"task.{task.Id}.text", $"task.{task.Id}.goal", $"task.author.{task.Author}" }));
        // Pages count from 1 and are padded to two digits: page 2 of "tomehr" gives
        // "item.tomehr_page02.text". A tome of size 3 therefore adds three page terms and its
        // name.
        terms.AddRange(Refs.Tomes.Values.Cast<TomeDescription>().SelectMany(tome => Enumerable.Range(1, tome.Size).Select(page => $"item.{tome.Id}_page{page:00}.text").Append($"item.{tome.Id}.name")));
        terms.AddRange(Refs.Chests.Values.Cast<ChestDescription>().Select(chest => chest.View.Name));
        terms.AddRange(Player.SpotHints.SelectMany(pool => pool).Select(hint => "spot." + hint.Id + ".text"));
        terms.Add("item.scroll.name");
        var missing = terms.Where(term => !english.ContainsKey(term)).ToList();
        Assert.Empty(missing);
    }

    private sealed class NightClock(Vesk.Foundation.QoTimerEngine clock) : IDayClock
    {
        /// <summary>
        /// The hour stands still while TsNow follows the test's clock, so time can pass without the
        /// day changing.
        /// </summary>
        public double DaytimeHour => 1;

        public double TsNow => clock.Now;
    }
}
