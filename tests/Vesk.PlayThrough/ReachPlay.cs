using System.Numerics;
using Vesk.Building.Objects;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Play.Characters;
using static Vesk.PlayThrough.LocationHand;

namespace Vesk.PlayThrough;

/// <summary>
/// The second play: what the first one never meets. A new game starts at noon; the player quits and
/// comes back as night falls, and goes out at once to the raiders' camp (the map warns first that all he carries may be lost
/// there) and stands in it by torchlight; back on the map a night guest has been and the old ruins
/// are found; the trip there asks for a rating; in the ruins a cache gives bombs, one blows a wall of
/// the abandoned hut, the stash behind it holds a diary page, and reading the page opens the journal
/// at it. Back home he crafts and places a workbench, a garden bed and a spike trap; with the torch put
/// away a wolf comes in at the edge, runs over the trap on its way to him and is driven off with the
/// spear. He sets the workbench and the bed working, and at last dies to a wolf in the forest and revives.
/// </summary>
public sealed class ReachPlay
{
    public const string Camp = "camp";
    public const string Ruins = "ruins_01";
    public const string Forest = "forest";
    public const string Page = "tomefo_page03";
    public const string Bomb = "bomb_small";

    public const string LooseAllOk = "LooseAllDialog/OkButton";
    public const string NightGuestClose = "NoticeDialog/CloseButton";
    public const string EventMessageOk = "ImageMessageDialog/OkButton";
    public const string RateGood = "RatePopup1/GoodButton";
    public const string RateAgainClose = "RatePopup2/CloseButton";
    public const string SecondCell = "Conversion/SecondCell";

    /// <summary>Seconds the hero stands in the camp by torchlight, long enough for a wolf to come in at the edge were he in the dark.</summary>
    public const float TorchWatchSeconds = 20f;

    /// <summary>The materials of the pieces and of their first work, as the first play's gathering gets them.</summary>
    public static readonly IReadOnlyDictionary<string, int> ForThePieces = new Dictionary<string, int>
    {
        ["wood"] = (2 * 4) + 15 + 6 + 4 + 3,
        ["stone"] = 5 + 2,
        ["berries"] = 2 + 1,
        ["flint"] = 1,
    };

    public ReachPlay()
    {
        Script = new PlayScript(
        [
            new("new game", HousePlay.NewGame),
            new("quit and come back at nightfall", ComeBackAtNight),
            new("leave home by night", g => Leave(g)),
            new("travel to the camp", g => TravelTo(g, Camp)),
            new("answer the loose-all question and enter", EnterCamp),
            new("carry a torch in the camp", CarryTorch),
            new("leave the camp", g => Leave(g)),
            new("meet the night guest", MeetNightGuest),
            new("read the ruins notice", ReadRuinsNotice),
            new("travel to the ruins, asked for a rating", TravelToRuins),
            new("enter the ruins", g => MapHand.Enter(g, Ruins)),
            new("open the ruins cache", OpenCache),
            new("blow up the hut's wall", BlowUpWall),
            new("take what the wall guarded", TakeStash),
            new("read the page and see it", ReadPage),
            new("leave the ruins", g => Leave(g)),
            new("read the deep ruins notice", ReadDeepRuinsNotice),
            new("travel home, asked for a rating again", TravelHome),
            new("enter home", g => MapHand.Enter(g, VeskPlay.Home(g))),
            Standing(new("gather for the pieces", _ => { }, "the first play gathers by hand; here the bags are stocked as a loot would"), g => HousePlay.Stock(g, ForThePieces)),
            new("lay a floor for the workbench", LayFloor),
            new("craft and place a workbench", g => CraftAndPlace(g, "workbench", "Workbench")),
            new("craft and place a garden bed", g => CraftAndPlace(g, "garden_bed", "Garden bed")),
            new("put a spike trap", g => CraftAndPlace(g, "spike_trap", "Spike trap")),
            new("a wolf comes in the night and steps on the trap", WolfOnTheTrap),
            new("drive the hurt wolf off", DriveOffTheWolf),
            new("set the workbench working", UseWorkbench),
            new("sow the garden bed", UseGardenBed),
            new("leave home again", g => Leave(g)),
            new("read the trader's event notice", ReadEventNotice),
            .. new VeskPlay().Script.Steps.Where(s => s.Name is "travel to the forest" or "enter the forest"),
            new("die to a wolf", g => Death = DeathPlay.DieToAWolf(g)),
            new("revive", DeathPlay.Revive),
        ]);
    }

    public PlayScript Script { get; }

    /// <summary>What the death dialog read.</summary>
    public DeathPlay.Shown? Death { get; private set; }

    /// <summary>The wolves in the camp when the torch was lit and after the watch.</summary>
    public (int Before, int After) CampWolves { get; private set; }

    /// <summary>The night wolf's health as it stepped on the trap and after, and the trap's damage.</summary>
    public (float Before, float After, float Damage)? TrapHurt { get; private set; }

    /// <summary>What the ruins cache and the stash put into the bags.</summary>
    public int BombsFound { get; private set; }

    /// <summary>The rating popups shown on the trips to and from the ruins.</summary>
    public bool RatingAsked { get; private set; }

    public bool SecondRatingAsked { get; private set; }

    /// <summary>Where the play's pieces stand.</summary>
    public Dictionary<string, BuilderCellCoords> Placed { get; } = new(StringComparer.Ordinal);

    private BuilderCellCoords? _floor;

    private static PlayStep Standing(PlayStep step, Action<PlayGame> standIn) =>
        step with { Run = standIn, Pending = null, StandInFor = step };

    /// <summary>Out over the border the way the hero came in, until the map shows.</summary>
    public static void Leave(PlayGame game)
    {
        // The way in lies on the border, or (in a place entered at its middle) on the side the hero came in by.
        var entrance = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Location.Building.LocationController>()).Single().GetSpawnSlot().Position;
        var way = entrance.Length() > 0.5f ? Vector3.Normalize(entrance) : -Vector3.UnitZ;
        var beyond = entrance.Length() > 30 ? entrance * 1.5f : way * 80f;
        WalkToward(game, () => beyond, () => game.Scenes.IsLoading || game.ShownScene == "map", "the border takes the hero to the map", 6_000);
        game.WaitUntil(() => game.ShownScene == "map", "the map shows after leaving by the border", 3_000);
    }

    /// <summary>Game hours run at one to 150 s from noon of the save's first second: 23:12 comes 1,680 s later.</summary>
    public static readonly TimeSpan UntilNightfall = TimeSpan.FromSeconds(1_680);

    private static void ComeBackAtNight(PlayGame game)
    {
        game.WaitUntil(() => game.IsSettled, "the game idles before quitting", 600);
        game.Quit();
        game.Clock.Advance(UntilNightfall);
        game.Launch();
        game.WaitUntil(() => game.ShownScene == "battle", "the game opens at home again", 6_000);
        if (game.Core.Time?.CurrentDaytime != App.Flow.VeskDayEngine.Daytime.Night)
        {
            throw new PlayException($"It is {game.Core.Time?.CurrentDaytime} ({game.Core.Time?.DaytimeHour:0.#} h) when the player comes back, not night");
        }
    }

    private static void TravelTo(PlayGame game, string pointId)
    {
        MapHand.OpenPlace(game, pointId);
        MapHand.Travel(game, pointId, run: true);
    }

    private static void EnterCamp(PlayGame game)
    {
        game.Click(MapHand.EnterButton, 300);
        game.WaitUntilFullyShown(LooseAllOk, 300);
        if (game.Core.Player!.Resources[Scenes.Map.MapPlayerController.LooseAllNotify]!.Amount != 1)
        {
            throw new PlayException("The loose-all question shows without its flag raised");
        }

        game.Click(LooseAllOk, 300);
        game.WaitUntil(() => game.ShownScene == "battle", "the camp shows after going in", 1_500);
        if (game.Core.CurrentPointId != Camp)
        {
            throw new PlayException($"Entered '{game.Core.CurrentPointId}', not the camp");
        }
    }

    private void CarryTorch(PlayGame game)
    {
        if (game.Core.Time?.CurrentDaytime != App.Flow.VeskDayEngine.Daytime.Night)
        {
            throw new PlayException($"It is {game.Core.Time?.CurrentDaytime} in the camp, not night");
        }

        if (Carried(game, LocationIds.Torch) == 0)
        {
            CraftHand.Craft(game, LocationIds.CraftTorchCard, LocationIds.Torch);
        }

        HomeHand.Equip(game, LocationIds.Torch);
        var before = Wolves();
        for (var i = 0; i < TorchWatchSeconds / game.Options.Step; i++)
        {
            game.Step();
        }

        CampWolves = (before, Wolves());
        if (CampWolves.After > CampWolves.Before)
        {
            throw new PlayException($"A wolf came in at the edge while the hero carried a torch ({CampWolves.Before} then {CampWolves.After})");
        }
    }

    private static int Wolves() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<CharacterController>()).Count(c => c.Model.Avatar?.Id == LocationIds.Wolf);

    private static void MeetNightGuest(PlayGame game)
    {
        game.WaitUntilFullyShown(NightGuestClose, 600);
        game.Click(NightGuestClose, 300);
        game.WaitUntil(() => game.Core.Player!.Resources[Scenes.Map.MapSceneController.NightGuestNotify]!.Amount == 2, "the night guest is told once", 300);
    }

    private static void ReadRuinsNotice(PlayGame game)
    {
        game.WaitUntilFullyShown(EventMessageOk, 600);
        var camera = MapHand.Map(game).MapCameraDrag;
        game.Click(EventMessageOk, 300);
        var ruins = Scenes.Map.IMapSceneHost.GroundOf(MapHand.Map(game).Movement.MapDescription.Points[Ruins]);
        game.WaitUntil(() => !game.Flow.Popup!.IsAnyPopup && Vector2.Distance(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z), new Vector2(ruins.X, ruins.Z)) < 30, "the camera pans to the ruins", 600);
    }

    private void TravelToRuins(PlayGame game)
    {
        MapHand.OpenPlace(game, Ruins);
        var run = MapHand.RunButton;
        game.Click(run, 300);
        game.WaitUntilFullyShown(RateGood, 300);
        RatingAsked = true;
        game.Click(RateGood, 300);
        var movement = MapHand.Map(game).Movement;
        game.WaitUntil(() => !movement.IsMoving && game.Core.CurrentPointId == Ruins && !game.Flow.Popup!.IsAnyPopup, "the marker arrives at the ruins", 6_000);
    }

    // Leaving the old ruins the first time finds the deep ones; this notice is closed, so the camera stays.
    private static void ReadDeepRuinsNotice(PlayGame game)
    {
        game.WaitUntilFullyShown(EventMessageOk, 600);
        if (game.Core.Player!.Resources["ruins_02_notified"]!.Amount != 0)
        {
            throw new PlayException("The deep ruins' flag is still set while its notice shows");
        }

        game.Click(EventMessageOk, 300);
        game.WaitUntil(() => !game.Flow.Popup!.IsAnyPopup, "the notice closes", 300);
    }

    // The third place entered brought the trader to the glade: the map announces the event, once.
    private static void ReadEventNotice(PlayGame game)
    {
        var trader = MapHand.Map(game).Movement.Events.FirstOrDefault(e => e.Description.Tag == "trader") ?? throw new PlayException("The map has no trader event");
        if (!trader.IsActive)
        {
            throw new PlayException("The third place entered brought no trader");
        }

        game.WaitUntilFullyShown(EventMessageOk, 600);
        game.Click(EventMessageOk, 300);
        game.WaitUntil(() => trader.IsNotified && !game.Flow.Popup!.IsAnyPopup, "the event is told once", 600);
    }

    // A good first answer asks again when the player leaves the rated place; closing it answers nothing.
    private void TravelHome(PlayGame game)
    {
        var home = VeskPlay.Home(game);
        MapHand.OpenPlace(game, home);
        game.Click(MapHand.RunButton, 300);
        game.WaitUntilFullyShown(RateAgainClose, 300);
        SecondRatingAsked = true;
        game.Click(RateAgainClose, 300);
        var movement = MapHand.Map(game).Movement;
        game.WaitUntil(() => !movement.IsMoving && game.Core.CurrentPointId == home && !game.Flow.Popup!.IsAnyPopup, "the marker arrives home", 6_000);
    }

    private void OpenCache(PlayGame game)
    {
        var cache = NearestWith<Location.Objects.LocationChestController>(game);
        WalkUntilOffered(game, cache);
        HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(EventMessageOk) != null, "the cache opens with its message", game.Options.LocationStepBudget);
        game.WaitUntilFullyShown(EventMessageOk, 300);
        game.Click(EventMessageOk, 300);
        var before = CarriedTotal(game);
        game.Click(LocationIds.TakeAllButton, 300);
        game.WaitUntil(() => CarriedTotal(game) > before, "the cache's things in the bags", 600);
        HomeHand.CloseInventory(game);
        BombsFound = Carried(game, Bomb);
        if (BombsFound == 0)
        {
            throw new PlayException("The ruins cache held no bomb");
        }
    }

    private static void BlowUpWall(PlayGame game)
    {
        // The wall before the stash's open side: the one nearest to where the stash is used from.
        var stash = NearestWith<FurnitureStructureController>(game).GetComponent<FurnitureStructureController>()!;
        var front = stash.Container.UseTransform.Position;
        var wall = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<WallStructureController>()).Where(w => w.SceneObject.ActiveInHierarchy)
            .OrderBy(w => Vector3.DistanceSquared(w.Container.StructureTransform.Position, front)).Select(w => w.SceneObject).FirstOrDefault()
            ?? throw new PlayException("The hut has no wall");
        var walls = WallCount();
        WalkUntilOffered(game, wall);
        HoldButtonUntil(game, LocationIds.InteractButton, () => WallCount() < walls, "the wall blows up", game.Options.LocationStepBudget);
    }

    private static int WallCount() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<WallStructureController>()).Count(w => w.SceneObject.ActiveInHierarchy);

    private static void TakeStash(PlayGame game)
    {
        var stash = NearestWith<FurnitureStructureController>(game);
        WalkUntilOffered(game, stash);
        HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(LocationIds.TakeAllButton) != null, "the stash's page opens", 600);
        var before = CarriedTotal(game);
        game.Click(LocationIds.TakeAllButton, 300);
        game.WaitUntil(() => CarriedTotal(game) > before, "the stash's things in the bags", 600);
        HomeHand.CloseInventory(game);
        if (Carried(game, Page) == 0)
        {
            throw new PlayException("The stash held no diary page");
        }
    }

    private static void ReadPage(PlayGame game)
    {
        HomeHand.PickInBags(game, Page);
        game.Click(LocationIds.UseButton, 300);
        game.WaitUntilFullyShown(HomeHand.JournalPanel, 300);
        if (!game.Core.Player!.Tomes.IsTomePageRead(Page))
        {
            throw new PlayException("The page is not read");
        }

        if (UiTree.FindByText(Content.Localisation.Localization.GetTermTranslation("item." + Page + ".text")) == null)
        {
            throw new PlayException("The journal does not show the page's text");
        }

        HomeHand.CloseInventory(game);
    }

    private void LayFloor(PlayGame game)
    {
        BuildHand.Enter(game);
        var corner = BuildHand.FreeSquare(2);
        BuildHand.PlaceFloor(game, LocationIds.BuildPanelFloor, corner);
        BuildHand.PlaceFloor(game, LocationIds.BuildPanelFloor, new BuilderCellCoords(corner.X + 1, corner.Z));
        BuildHand.Leave(game);
        _floor = corner;
    }

    private void CraftAndPlace(PlayGame game, string stackId, string card)
    {
        CraftHand.Craft(game, card, stackId);
        var near = _floor ?? throw new PlayException("No floor was laid");
        BuildHand.Enter(game);
        var cell = stackId == "workbench" ? near : BuildHand.FreeCellFor(stackId, near);
        BuildHand.PlaceFurniture(game, stackId, cell);
        BuildHand.Leave(game);
        Placed[stackId] = cell;
        if (BuildHand.Holding(game, stackId) != 0)
        {
            throw new PlayException($"The placed {stackId} is still in the bags");
        }
    }

    // How far beyond the trap the hero waits, on the line from the wolf through it.
    private const float BeyondTheTrap = 3.5f;

    // The hero keeps this far from the trap's middle on his way, clear of its spikes.
    private const float TrapClearance = 1.8f;

    /// <summary>
    /// Home's night wolf keeps away from torchlight, so the hero takes his spear in hand instead and waits
    /// by the trap until one comes in at the edge. While it makes for him, he stands where its way
    /// runs over the trap: beyond the trap, seen from the wolf, by the side it means to come at him from.
    /// </summary>
    private void WolfOnTheTrap(PlayGame game)
    {
        HomeHand.Equip(game, Spear);
        if (HomeHand.TorchLights(game))
        {
            throw new PlayException("The torch still lights the hero with the spear in hand");
        }

        var trap = PlacedTrap(game);
        var spikes = Flat(trap.TrapStructureContainer.TrapDamageController.Transform.Position);
        var off = Flat(PlayerObject().Transform.Position) - spikes;
        var waiting = spikes + (BeyondTheTrap * (off.LengthSquared() > 1e-4f ? Vector3.Normalize(off) : Vector3.UnitX));
        Engine.Core.Log.Info($"Play: waiting at {waiting} by the trap at {spikes}");
        CharacterController? wolf = null;
        StandAt(game, () => waiting, spikes, TrapClearance, () => (wolf = HomeWolf()) != null, "a wolf comes in at the edge of home", NightWolfWait);
        Engine.Core.Log.Info($"Play: a wolf comes in at {wolf!.Transform.Position}, the trap at {spikes}");

        var health = wolf.Model.Stats["health"] ?? throw new PlayException("The wolf has no health");
        var before = (float)health.Amount;
        StandAt(game, () => Ambush(spikes, wolf), spikes, TrapClearance, () => health.Amount < before || wolf.IsDead, "the wolf steps on the trap", game.Options.LocationStepBudget);
        var at = Flat(wolf.Transform.Position);
        TrapHurt = (before, (float)health.Amount, trap.StructureView.DamageTrap);
        Engine.Core.Log.Info($"Play: the wolf hurt at {at}, {before} then {health.Amount} health");
        if (Vector3.Distance(at, spikes) > 1.5f)
        {
            throw new PlayException($"The wolf was hurt at {at}, away from the trap at {spikes}");
        }
    }

    /// <summary>Frames the hero may wait for the night's wolf: most of what is left of the night.</summary>
    public const int NightWolfWait = 12_000;

    public const string Spear = "spear";

    // Where the hero stands so that the wolf's way to him runs over the trap: its path heads for a point
    // beside him (the follow's offset), so that point is put on the line from the wolf through the trap.
    private static Vector3 Ambush(Vector3 spikes, CharacterController wolf)
    {
        var from = Flat(wolf.Transform.Position);
        var toward = spikes - from;
        if (toward.LengthSquared() < 1e-4f)
        {
            return Flat(PlayerObject().Transform.Position);
        }

        var offset = wolf.Model.Actions.Peek() is Models.Activities.FollowAbstractActivity follow ? Flat(follow.DirectionOffset) : Vector3.Zero;
        return spikes + (Vector3.Normalize(toward) * BeyondTheTrap) - offset;
    }

    // One strike of the spear leaves the trapped wolf so hurt that it runs.
    private static void DriveOffTheWolf(PlayGame game)
    {
        var wolf = HomeWolf() ?? throw new PlayException("No wolf is left at home to drive off");
        bool Gone() => wolf.IsDead || wolf.Model.Behaviour.CurrentStateName == "flee";
        for (var round = 0; !Gone(); round++)
        {
            if (round >= 10)
            {
                throw new PlayException("The wolf neither runs nor dies after 10 rounds");
            }

            WalkUntilInReach(game, wolf.SceneObject);
            HoldButtonUntil(game, LocationIds.AttackButton, () => Gone() || !IsOf(OfferedEnemy(), wolf.SceneObject), "the wolf runs, dies or gets out of reach", game.Options.LocationStepBudget);
        }
    }

    private TrapStructureController PlacedTrap(PlayGame game)
    {
        var cell = Placed.TryGetValue("spike_trap", out var at) ? at : throw new PlayException("The play placed no spike trap");
        var where = BuildHand.Furniture.GetGridCellPosition(cell);
        return SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<TrapStructureController>())
            .FirstOrDefault(c => c.SceneObject.ActiveInHierarchy && Vector3.Distance(c.Container.StructureTransform.Position, where) < 0.5f)
            ?? throw new PlayException($"No spike trap stands where the play placed it ({where})");
    }

    private static CharacterController? HomeWolf() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<CharacterController>()).FirstOrDefault(c => !c.IsDead && c.Model.Avatar?.Id == LocationIds.Wolf);

    private void UseWorkbench(PlayGame game) => Work<WorkbenchStructureController>(game, "workbench", [LocationIds.WoodIcon, LocationIds.StoneIcon]);

    private void UseGardenBed(PlayGame game) => Work<WorkbenchProductionController>(game, "garden_bed", ["VeskUI/hearts"]);

    // Opens the piece's page, drags what its recipe takes onto its cells and lets the time it takes pass.
    private void Work<T>(PlayGame game, string piece, string[] icons)
        where T : BuilderStructureControllerBase
    {
        var cell = Placed.TryGetValue(piece, out var at) ? at : throw new PlayException($"The play placed no {piece}");
        var where = BuildHand.Furniture.GetGridCellPosition(cell);
        var bench = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<T>())
            .Where(c => c.SceneObject.ActiveInHierarchy && Vector3.Distance(c.Container.StructureTransform.Position, where) < 0.5f).Select(c => c.SceneObject).FirstOrDefault()
            ?? throw new PlayException($"No {piece} stands where the play placed it ({where})");
        WalkUntilOffered(game, bench);
        HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(LocationIds.WorkbenchInputSlot) != null, $"the {piece}'s page opens", 600);
        game.WaitUntilFullyShown(LocationIds.InventoryPopup + "/Bags", 300);
        var before = CarriedTotal(game);
        // The recipe's first material onto the first cell, its second onto the second.
        for (var i = 0; i < icons.Length; i++)
        {
            var name = icons[i].Contains('/', StringComparison.Ordinal) ? icons[i][(icons[i].IndexOf('/', StringComparison.Ordinal) + 1)..] : icons[i];
            var cellId = i == 0 ? LocationIds.WorkbenchInputSlot : SecondCell;
            var stack = UiTree.FindImages(name).FirstOrDefault(s => UiTree.PathOf(s).Contains("/Bags/", StringComparison.Ordinal)) ?? throw new PlayException($"No stack showing '{name}' is in the bags");
            game.Drag(UiTree.CentreOf(stack), UiTree.CentreOf(game.WaitForElement(cellId, 300)));
        }

        game.WaitUntil(() => CarriedTotal(game) < before, $"the {piece}'s materials leave the bags", 300);
        HomeHand.CloseInventory(game);
        var workbench = (bench.GetComponent<T>() as WorkbenchStructureController)?.WorkbenchFurniture?.Workbench ?? throw new PlayException($"The {piece} has no workbench");
        game.WaitUntil(() => workbench.IsWorking, $"the {piece} works", 300);
    }
}
