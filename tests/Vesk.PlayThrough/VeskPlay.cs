using Vesk.Engine.Scenes;
using static Vesk.PlayThrough.LocationHand;

namespace Vesk.PlayThrough;

/// <summary>
/// The whole game played once, as a person plays it: a new game, out to the forest and back home,
/// a base built and set working, a quit, and a start an hour later that must find everything kept.
/// <para>
/// The steps are listed here in order. A step the game cannot play yet carries the reason as its
/// pending text and is skipped; where later steps need it done, its stand-in gets the play past it
/// the way the game allows today. Enable a step by removing its pending text (and its stand-in)
/// once the feature lands.
/// </para>
/// </summary>
public sealed class VeskPlay
{
    public const string Forest = "forest";
    /// <summary>Wood from the forest for a floor, two walls and a door (15), a torch (2) and the campfire's fire.</summary>
    public const int WoodWanted = 21;

    /// <summary>Wood for the campfire itself, chopped from a pine at home before it is crafted.</summary>
    public const int CampfireWood = 3;

    /// <summary>Stones for a campfire (5) and a flint's worth to burn in it (2): the home's rocks give what the bags lack.</summary>
    public const int StonesWanted = 7;


    public VeskPlay()
    {
        Script = new PlayScript(
        [
            new("new game", NewGame),
            new("the first scene", FirstScene),
            new("leave home", g => LeaveLocation(g)),
            new("travel to the forest", g => TravelTo(g, Forest)),
            new("enter the forest", g => MapHand.Enter(g, Forest)),
            new("gather wood", GatherWood),
            new("open a chest and loot it", LootChest),
            new("kill a wolf and loot it", KillWolf),
            new("trade with the trader", Trade),
            new("leave the forest", g => LeaveLocation(g)),
            new("travel home", g => TravelTo(g, Home(g))),
            new("enter home", g => MapHand.Enter(g, Home(g))),
            new("build a floor, walls and a door", Build),
            new("build a campfire", BuildCampfire),
            new("craft an item", Craft),
            new("start a campfire conversion", StartConversion),
            new("quit", Quit),
            new("start again an hour later", StartAgainLater),
            new("nothing was lost", NothingLost),
            new("the campfire made an hour's worth", CampfireProduced),
            new("quit at last", g => g.Quit()),
        ]);
    }

    public PlayScript Script { get; }

    /// <summary>The snapshot after each step that ran, in order: what two runs of one seed must agree on.</summary>
    public List<(string Step, PlaySnapshot Snapshot)> Record { get; } = [];

    public PlaySnapshot? AtQuit { get; private set; }

    public PlaySnapshot? AfterRestart { get; private set; }

    /// <summary>How much the campfire held when the game was quit, to compare with what an hour made.</summary>
    public int CampfireOutputAtQuit { get; private set; }

    /// <summary>The stones and the wood put into the campfire.</summary>
    public int StonesPut { get; private set; }

    public int WoodPut { get; private set; }

    /// <summary>The floor cells the play laid at home, and where the campfire it crafted and placed stands.</summary>
    public List<Location.Building.BuilderCellCoords> FloorsBuilt { get; } = [];

    public System.Numerics.Vector3? CampfireAt { get; private set; }

    public static string Home(PlayGame game) => game.Core.Map?.Movement.HomePointId ?? throw new PlayException("No map is loaded");

    /// <summary>Runs the play and records a snapshot after each step that leaves the game running.</summary>
    public void Run(PlayGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        void OnEnded(string step)
        {
            if (game.IsRunning && game.IsSettled)
            {
                Record.Add((step, PlaySnapshot.Take(game)));
            }
        }

        Script.StepEnded += OnEnded;
        try
        {
            Script.Run(game);
        }
        finally
        {
            Script.StepEnded -= OnEnded;
        }
    }

    private static PlayStep Standing(PlayStep step, Action<PlayGame> standIn) =>
        step with { Run = standIn, Pending = null, StandInFor = step };

    private void NewGame(PlayGame game)
    {
        if (File.Exists(Path.Combine(game.DataFolder, "orrin.bin")))
        {
            throw new PlayException("The data folder already has a save: a new game needs an empty one");
        }

        game.Launch();
        game.WaitUntil(() => game.IsSettled, "the start-up reaches the first scene", 6_000);
        if (!game.Core.IsFirstSession)
        {
            throw new PlayException("The game did not start as a new game");
        }

    }

    private void FirstScene(PlayGame game)
    {
        if (game.ShownScene != "battle" || game.Core.CurrentPointId != Home(game))
        {
            throw new PlayException($"A new game opens at home, not in '{game.ShownScene}' at '{game.Core.CurrentPointId}'");
        }

        if (!File.Exists(Path.Combine(game.DataFolder, "orrin.bin")))
        {
            throw new PlayException("The new game wrote no save file");
        }
    }

    // Back out the way the hero came in (the entrance lies on the border, with open ground to it),
    // on over the border until it takes the hero to the map.
    private static void LeaveLocation(PlayGame game)
    {
        var entrance = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Location.Building.LocationController>()).Single().GetSpawnSlot().Position;
        var beyond = entrance * 1.5f;
        WalkToward(game, () => beyond, () => game.Scenes.IsLoading || game.ShownScene == "map", "the border takes the hero to the map", 3_000);
        game.WaitUntil(() => game.ShownScene == "map", "the map shows after leaving by the border", 3_000);
    }

    private void TravelTo(PlayGame game, string pointId)
    {
        MapHand.OpenPlace(game, pointId);
        MapHand.Travel(game, pointId, run: true);
    }

    // Enough wood for the base and the craft: tree after tree, the interact button held while the hero chops.
    private static void GatherWood(PlayGame game) => GatherWood(game, WoodWanted);

    /// <summary>Chops the nearest trees until the bags hold that much wood.</summary>
    public static void GatherWood(PlayGame game, int wanted)
    {
        for (var trees = 0; Carried(game, LocationIds.Wood) < wanted; trees++)
        {
            if (trees >= 8)
            {
                throw new PlayException($"Eight trees felled and still less than {wanted} wood");
            }

            var tree = NearestUsable(game, LocationIds.Tree);
            WalkUntilOffered(game, tree);
            HoldButtonUntil(game, LocationIds.InteractButton, () => Carried(game, LocationIds.Wood) >= wanted || !IsOf(OfferedUse(), tree), "the tree felled or enough wood in the bags", game.Options.LocationStepBudget);
        }
    }

    // A chest opens once the hero has worked its lock open: the interact button is held until its loot page shows.
    private static void LootChest(PlayGame game)
    {
        var before = CarriedTotal(game);
        WalkUntilOffered(game, NearestUsable(game, LocationIds.Chest));
        HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(LocationIds.TakeAllButton) != null, "the chest's loot page opens", game.Options.LocationStepBudget);
        TakeAll(game, before, "the chest's things in the bags");
    }

    // The bags open from the HUD; the item's cell is picked and its Use button (Equip) pressed.
    private static void EquipFromBags(PlayGame game, string icon, string stackId)
    {
        OpenInventory(game);
        game.Click(UiTree.Clickable(FindStackIcon(game, icon)) ?? throw new PlayException($"The cell showing '{icon}' takes no clicks"));
        game.Click(LocationIds.UseButton, 300);
        game.WaitUntil(() => PlaySnapshot.Take(game).Equipped.ContainsKey(stackId), $"the {stackId} is equipped", 300);
        CloseInventory(game);
    }

    /// <summary>Opens the bags from the HUD and waits until they show whole.</summary>
    public static void OpenInventory(PlayGame game)
    {
        game.Click(LocationIds.InventoryButton, 300);
        game.WaitForClickable(LocationIds.InventoryClose, 300);
        game.WaitUntilFullyShown(LocationIds.InventoryPopup + "/Bags", 300);
    }

    private static SceneObject FindStackIcon(PlayGame game, string icon)
    {
        SceneObject? found = null;
        game.WaitUntil(() => (found = UiTree.FindImages(icon).FirstOrDefault(i => UiTree.Clickable(i) != null)) != null, $"a stack showing '{icon}' in the bags", 300);
        return found!;
    }

    private static void TakeAll(PlayGame game, int before, string what)
    {
        game.Click(LocationIds.TakeAllButton, 300);
        game.WaitUntil(() => CarriedTotal(game) > before, what, 600);
        CloseInventory(game);
    }

    private static void CloseInventory(PlayGame game)
    {
        game.Click(LocationIds.InventoryClose, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.InventoryClose) == null && !game.Flow.Popup!.IsAnyPopup, "the inventory closes", 300);
    }

    // A wolf runs off once badly hurt, faster than the hero: the spear from the starting kit kills it
    // before it does. It is equipped in the bags, then the attack button is held while the wolf stands
    // in reach, and its body is looted.
    private static void KillWolf(PlayGame game)
    {
        EquipFromBags(game, LocationIds.SpearIcon, "spear");
        var wolf = NearestAlive(game, LocationIds.Wolf);
        var body = wolf.GetComponent<Play.Characters.CharacterController>()!;
        for (var round = 0; !body.IsDead; round++)
        {
            if (round >= 20)
            {
                throw new PlayException("The wolf still lives after 20 rounds of fighting");
            }

            Engine.Core.Log.Info($"Play: round {round} of the fight: the hero at {PlayerObject().Transform.Position} with {game.Core.Player!.Character.Stats["health"]?.Amount} health, the wolf at {wolf.Transform.Position} with {body.Model.Stats["health"]?.Amount}");
            WalkUntilInReach(game, wolf);
            HoldButtonUntil(game, LocationIds.AttackButton, () => body.IsDead || !IsOf(OfferedEnemy(), wolf), "the wolf dies or gets out of reach", game.Options.LocationStepBudget);
        }

        var before = CarriedTotal(game);
        WalkUntilOffered(game, wolf);
        HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(LocationIds.TakeAllButton) != null, "the wolf's loot page opens", 600);
        TakeAll(game, before, "the wolf's loot in the bags");
    }

    // The wandering trader stands in the forest's clearing. His page opens with the interact button
    // held at him and shows his deal. When the bags lack what he wants beyond what the base at home
    // still needs, the hero goes and gets it (wood from the trees round the clearing) and comes back.
    // The wanted stack is dragged from the bags into his exchange cell, Trade makes the deal, and what
    // the cell holds beyond the price goes back into the bags.
    private static void Trade(PlayGame game)
    {
        var deal = OpenTrade(game);
        var kept = deal.PriceStack == LocationIds.Wood ? WoodWanted : 0;
        if (PlaySnapshot.Take(game).Carried.GetValueOrDefault(deal.PriceStack) < deal.PriceAmount + kept)
        {
            if (deal.PriceStack != LocationIds.Wood)
            {
                throw new PlayException($"The trader wants {deal.PriceAmount} {deal.PriceStack}, and the bags hold {PlaySnapshot.Take(game).Carried.GetValueOrDefault(deal.PriceStack)}");
            }

            CloseInventory(game);
            GatherWood(game, deal.PriceAmount + kept);
            deal = OpenTrade(game);
        }

        var before = PlaySnapshot.Take(game);
        var had = before.Carried.GetValueOrDefault(deal.PriceStack);
        var stack = UiTree.FindImages(deal.PriceIcon).FirstOrDefault(i => UiTree.PathOf(i).Contains("/Bags/", StringComparison.Ordinal)) ?? throw new PlayException($"No stack showing '{deal.PriceIcon}' is in the bags");

        // The wanted item's ghost lies over the empty exchange cell and lets a dragged stack through.
        game.Drag(UiTree.CentreOf(stack), UiTree.CentreOf(game.WaitForElement(TradePage.PriceCell, 300)));
        game.Click(LocationIds.TradeButton, 300);
        game.WaitUntil(() => PlaySnapshot.Take(game).Carried.GetValueOrDefault(deal.RewardStack) >= before.Carried.GetValueOrDefault(deal.RewardStack) + deal.RewardAmount, $"the trade's {deal.RewardStack} in the bags", 600);
        if (UiTree.Find(TradePage.PriceCell) is { } cell && TradePage.IconOf(cell) == deal.PriceIcon)
        {
            game.Drag(UiTree.CentreOf(cell), UiTree.CentreOf(TradePage.EmptyBagCell()));
        }

        CloseInventory(game);
        var after = PlaySnapshot.Take(game);
        var expected = new Dictionary<string, int>(before.Carried, StringComparer.Ordinal)
        {
            [deal.PriceStack] = had - deal.PriceAmount,
            [deal.RewardStack] = before.Carried.GetValueOrDefault(deal.RewardStack) + deal.RewardAmount,
        };
        var wrong = expected.Where(p => after.Carried.GetValueOrDefault(p.Key) != p.Value).Select(p => $"{p.Key} {after.Carried.GetValueOrDefault(p.Key)} (expected {p.Value})")
            .Concat(after.Carried.Keys.Except(expected.Keys).Select(id => $"{id} came from nowhere")).ToList();
        if (after.Resources.GetValueOrDefault("coins") != before.Resources.GetValueOrDefault("coins"))
        {
            wrong.Add($"coins {after.Resources.GetValueOrDefault("coins")} (expected {before.Resources.GetValueOrDefault("coins")})");
        }

        if (wrong.Count > 0)
        {
            throw new PlayException($"The deal {deal} left the bags otherwise: {string.Join(", ", wrong)}\nbefore: {before}\nafter:  {after}");
        }
    }

    // Walks up to the trader, holds the interact button until his page shows whole, and reads his deal.
    private static TradePage OpenTrade(PlayGame game)
    {
        WalkUntilOffered(game, NearestAlive(game, LocationIds.Trader));
        HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(LocationIds.TradeButton) != null, "the trader's page opens", 600);
        game.WaitUntilFullyShown(LocationIds.InventoryPopup + "/Bags", 300);
        var deal = TradePage.Read();
        Engine.Core.Log.Info($"Play: the trader offers {deal}");
        return deal;
    }

    // Build mode from the HUD: each piece is picked in the panel, which drafts it on the next free cell
    // of the base, and the draft's Ok button builds it; the panel's close button leaves build mode.
    private void Build(PlayGame game)
    {
        var before = BuildHand.Floors.Grid!.Keys.ToHashSet();
        game.Click(LocationIds.BuilderButton, 300);
        foreach (var piece in new[] { LocationIds.BuildPanelFloor, LocationIds.BuildPanelWall, LocationIds.BuildPanelWall, LocationIds.BuildPanelDoor })
        {
            var wood = Carried(game, LocationIds.Wood);
            game.ClickText(piece, 300);
            game.Click(LocationIds.BuildOk, 300);
            game.WaitUntil(() => Carried(game, LocationIds.Wood) < wood, $"the {piece} built and paid for", 300);
        }

        game.Click(LocationIds.BuildClose, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.BuildClose) == null, "build mode ends", 300);
        FloorsBuilt.AddRange(BuildHand.Floors.Grid!.Keys.Where(k => !before.Contains(k)).Select(BuildHand.Floors.KeyCoords));
    }

    // Stones from the home's rocks and wood from its pine, the campfire crafted at the craft page, then build mode's Inventory
    // tab places it on bare ground beside the floor just laid, where its draft shows green.
    private void BuildCampfire(PlayGame game)
    {
        BuildHand.Gather(game, BuildHand.Rock, BuildHand.Stone, StonesWanted);
        BuildHand.Gather(game, LocationIds.Tree, LocationIds.Wood, BuildHand.Holding(game, LocationIds.Wood) + CampfireWood);
        CraftHand.Craft(game, BuildHand.CampfireCard, BuildHand.Campfire);
        var near = FloorsBuilt.Count > 0 ? FloorsBuilt[0] : throw new PlayException("The play laid no floor to set the campfire by");
        var floor = BuildHand.Floors.GetGridCellPosition(near);
        WalkToward(game, () => floor, () => System.Numerics.Vector3.Distance(PlayerObject().Transform.Position, floor) < 4, "the hero back by the floor he laid");
        BuildHand.Enter(game);
        var cell = BuildHand.FreeCellFor(BuildHand.Campfire, near);
        BuildHand.PlaceFurniture(game, BuildHand.Campfire, cell);
        BuildHand.Leave(game);
        CampfireAt = BuildHand.Furniture.GetGridCellPosition(cell);
        if (BuildHand.Holding(game, BuildHand.Campfire) != 0)
        {
            throw new PlayException("The placed campfire is still in the bags");
        }
    }

    // The HUD's craft button opens the craft page; the torch's card is picked and crafted from wood and a flint.
    private static void Craft(PlayGame game) => CraftHand.Craft(game, LocationIds.CraftTorchCard, LocationIds.Torch);

    // Two stones for a flint and wood for the fire, dragged from the bags onto the campfire the play
    // built: it works on while the game is closed.
    private void StartConversion(PlayGame game)
    {
        OpenCampfire(game);
        var before = PlaySnapshot.Take(game).Carried;
        DragStackOnto(game, LocationIds.StoneIcon, LocationIds.WorkbenchInputSlot);
        DragStackOnto(game, LocationIds.WoodIcon, LocationIds.WorkbenchFuelSlot);
        game.WaitUntil(() => PlaySnapshot.Take(game).Carried.GetValueOrDefault("wood") < before.GetValueOrDefault("wood"), "the wood on the fire", 300);
        var after = PlaySnapshot.Take(game).Carried;
        StonesPut = before.GetValueOrDefault("stone") - after.GetValueOrDefault("stone");
        WoodPut = before.GetValueOrDefault("wood") - after.GetValueOrDefault("wood");
        if (StonesPut <= 0)
        {
            throw new PlayException($"No stones went into the campfire ({before.GetValueOrDefault("stone")} carried)");
        }

        CampfireOutputAtQuit = LocationHand.NumberOn(LocationIds.WorkbenchOutputAmount);
        CloseInventory(game);
    }

    private void OpenCampfire(PlayGame game)
    {
        var at = CampfireAt ?? throw new PlayException("The play placed no campfire");
        var campfire = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Building.Objects.FuelWorkbenchStructureController>())
            .Where(c => c.SceneObject.ActiveInHierarchy && System.Numerics.Vector3.Distance(c.Container.StructureTransform.Position, at) < 0.5f).Select(c => c.SceneObject).FirstOrDefault()
            ?? throw new PlayException($"No campfire stands where the play placed one ({at})");
        WalkUntilOffered(game, campfire);
        HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(LocationIds.WorkbenchInputSlot) != null, "the campfire's page opens", 600);
        game.WaitUntilFullyShown(LocationIds.InventoryPopup + "/Bags", 300);
    }

    private void Quit(PlayGame game)
    {
        game.WaitUntil(() => game.IsSettled, "the game idles before quitting", 600);
        AtQuit = PlaySnapshot.Take(game);
        game.Quit();
        if (!File.Exists(Path.Combine(game.DataFolder, "orrin.bin")))
        {
            throw new PlayException("Quitting left no save file");
        }
    }

    private void StartAgainLater(PlayGame game)
    {
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Launch();
        game.WaitUntil(() => game.IsSettled, "the start-up an hour later reaches a scene", 6_000);
        if (game.Core.IsFirstSession)
        {
            throw new PlayException("The game started a new game instead of loading the save");
        }

        // A hero who has been out on the map starts again on it, standing at home: back in through Enter.
        if (game.ShownScene == "map")
        {
            MapHand.Enter(game, Home(game));
            game.WaitUntil(() => game.IsSettled, "home settles after entering it from the map", 6_000);
        }

        AfterRestart = PlaySnapshot.Take(game);
    }

    private void NothingLost(PlayGame game)
    {
        var before = AtQuit ?? throw new PlayException("Nothing was recorded at the quit");
        var after = AfterRestart ?? throw new PlayException("Nothing was recorded after the start");
        var lost = after.LostSince(before);
        if (lost.Count > 0)
        {
            throw new PlayException("Lost over the restart: " + string.Join("; ", lost) + $"\nbefore: {before}\nafter:  {after}");
        }

        // The game's clock took the hour in from the server, and no more: it keeps in step with the play's.
        var behind = game.Clock.UtcSeconds - game.Core.Timer.Now;
        if (Math.Abs(behind) > 1)
        {
            throw new PlayException($"The game's clock is {behind:0.#} s off the play's after the restart");
        }

        // An hour of rest gives energy back (or leaves it full); it never takes any.
        if (after.Resources.GetValueOrDefault("energy") < before.Resources.GetValueOrDefault("energy"))
        {
            throw new PlayException($"Energy went down over an hour away: {before.Resources["energy"]} became {after.Resources["energy"]}");
        }
    }

    // What an hour allows: as many flints as the stones put in make, as long as the wood burns, and no more than an hour's work.
    private void CampfireProduced(PlayGame game)
    {
        var (secondsPerFlint, stonesPerFlint, secondsPerWood) = CampfireRules.Read();
        var expected = Math.Min(StonesPut / stonesPerFlint, Math.Min(WoodPut * secondsPerWood / secondsPerFlint, 3_600 / secondsPerFlint));
        OpenCampfire(game);
        var made = LocationHand.NumberOn(LocationIds.WorkbenchOutputAmount) - CampfireOutputAtQuit;
        if (made != expected)
        {
            throw new PlayException($"The campfire made {made} flint(s) in the hour the game was closed; {StonesPut} stones and {WoodPut} wood allow {expected}");
        }
    }
}
