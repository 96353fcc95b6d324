using System.Numerics;
using Vesk.Location.Building;
using Vesk.Models.Inventories;

namespace Vesk.PlayThrough;

/// <summary>
/// A house built at home by mouse alone: a new game, a chest and a campfire crafted, then in build
/// mode a 3 x 3 house (eight floors round a bare hearth cell, since a campfire stands only on bare
/// ground), walls all round with a door on the side facing the camera, the chest and the campfire
/// inside; the roof closes itself over it; out of build mode the hero walks in through the door.
/// <para>
/// The house takes more wood than the home's trees give, so the bags are stocked first with the wood
/// and stone a player brings home from the forest and the quarry (put in as a loot puts them in);
/// everything after that is played through the interface.
/// </para>
/// </summary>
public sealed class HousePlay
{
    public const int Size = 3;

    /// <summary>The box (10 wood) and the campfire (3 wood, 5 stone), crafted first to keep the bags' cells free.</summary>
    public static readonly IReadOnlyDictionary<string, int> ForTheCrafts = new Dictionary<string, int> { ["wood"] = 10 + 3, ["stone"] = 5 };

    /// <summary>Eight floors (4 wood each), eleven walls (3) and a door (5).</summary>
    public static readonly IReadOnlyDictionary<string, int> ForTheHouse = new Dictionary<string, int> { ["wood"] = (8 * 4) + (11 * 3) + 5 };

    public HousePlay()
    {
        Script = new PlayScript(
        [
            new("new game at home", NewGame),
            new("bring home wood and stone for a box and a fire", g => Stock(g, ForTheCrafts)),
            new("craft a storage box", g => CraftHand.Craft(g, BuildHand.StorageBoxCard, BuildHand.StorageBox)),
            new("craft a campfire", g => CraftHand.Craft(g, BuildHand.CampfireCard, BuildHand.Campfire)),
            new("bring home wood for the house", g => Stock(g, ForTheHouse)),
            new("enter build mode", BuildHand.Enter),
            new("lay the floor", LayFloor),
            new("wall it in with a door", WallIn),
            new("put a chest and a campfire inside", Furnish),
            new("show the roof", ShowRoof),
            new("leave build mode", Leave),
            new("walk in through the door", WalkIn),
        ]);
    }

    public PlayScript Script { get; }

    /// <summary>The low corner of the house's floor cells, and the side of the door.</summary>
    public BuilderCellCoords Corner { get; private set; }

    public int DoorSide { get; private set; }

    public BuilderCellCoords Hearth => new(Corner.X + 1, Corner.Z + 1);

    /// <summary>The floor cell just inside the door.</summary>
    public BuilderCellCoords Threshold => DoorSide switch
    {
        0 => new(Corner.X + 1, Corner.Z + Size - 1),
        1 => new(Corner.X + Size - 1, Corner.Z + 1),
        2 => new(Corner.X + 1, Corner.Z),
        _ => new(Corner.X, Corner.Z + 1),
    };

    /// <summary>The floor cell across the house from the door, in a corner: where the chest stands.</summary>
    public BuilderCellCoords ChestCell => DoorSide switch
    {
        0 => Corner,
        1 => Corner,
        2 => new(Corner.X + Size - 1, Corner.Z + Size - 1),
        _ => new(Corner.X + Size - 1, Corner.Z + Size - 1),
    };

    public bool WasOutside { get; private set; }

    private IEnumerable<BuilderCellCoords> Cells() =>
        from x in Enumerable.Range(0, Size) from z in Enumerable.Range(0, Size) select new BuilderCellCoords(Corner.X + x, Corner.Z + z);

    /// <summary>Starts a new game and waits for it to open at home.</summary>
    public static void NewGame(PlayGame game)
    {
        game.Launch();
        game.WaitUntil(() => game.ShownScene == "battle", "a new game opens at home", 6_000);
        if (!game.Core.IsFirstSession || game.Core.CurrentPointId != VeskPlay.Home(game))
        {
            throw new PlayException("The game did not start as a new game at home");
        }
    }

    /// <summary>Puts what the bags lack of each stack into them, as a loot puts it in.</summary>
    public static void Stock(PlayGame game, IReadOnlyDictionary<string, int> needs)
    {
        var bags = game.Core.Player!.Character.Inventories;
        foreach (var (id, amount) in needs)
        {
            for (var missing = amount - BuildHand.Holding(game, id); missing > 0; missing -= 40)
            {
                if (!bags.AddStack(InventoryStackFactory.Create(id, Math.Min(40, missing))))
                {
                    throw new PlayException($"No room in the bags for {id}");
                }
            }
        }
    }

    // Eight floors round the middle, the camera looking on; the middle stays bare for the campfire.
    private void LayFloor(PlayGame game)
    {
        Corner = BuildHand.FreeSquare(Size);
        foreach (var cell in Cells().Where(c => c != Hearth))
        {
            BuildHand.PlaceFloor(game, LocationIds.BuildPanelFloor, cell);
        }
    }

    // The twelve outer edges: eleven walls and the door in the middle of the side facing the camera.
    private void WallIn(PlayGame game)
    {
        DoorSide = BuildHand.SideFacingCamera();
        var edges = new List<(BuilderCellCoords Floor, int Side)>();
        foreach (var cell in Cells())
        {
            var (x, z) = (cell.X - Corner.X, cell.Z - Corner.Z);
            if (z == Size - 1) edges.Add((cell, 0));
            if (x == Size - 1) edges.Add((cell, 1));
            if (z == 0) edges.Add((cell, 2));
            if (x == 0) edges.Add((cell, 3));
        }

        foreach (var (floor, side) in edges.Where(e => !(e.Floor == Threshold && e.Side == DoorSide)))
        {
            BuildHand.PlaceWall(game, LocationIds.BuildPanelWall, floor, side);
        }

        BuildHand.PlaceWall(game, LocationIds.BuildPanelDoor, Threshold, DoorSide);
        var builder = BuildHand.Builder();
        game.WaitUntil(() => !builder.IsRoofRebuildRequested && Cells().All(c => builder.IsPointInsideHome(BuildHand.Floors.GetGridCellPosition(c))), "the roof closes over the house", 300);
    }

    private void Furnish(PlayGame game)
    {
        BuildHand.PlaceFurniture(game, BuildHand.StorageBox, ChestCell);
        BuildHand.PlaceFurniture(game, BuildHand.Campfire, Hearth);
    }

    // At home the roof stays off so the camera sees in; the panel's roof button shows it over the house.
    private void ShowRoof(PlayGame game)
    {
        var builder = BuildHand.Builder();
        game.Click(BuildHand.RoofButton, 300);
        game.WaitUntil(() => builder.IsRoofShown, "the roof shows over the house", 300);
        if (builder.RoofChunks.Values.All(chunk => chunk.MeshRenderer.Mesh is not { VertexCount: > 0 }))
        {
            throw new PlayException("The roof shows but has no pieces");
        }
    }

    private void Leave(PlayGame game)
    {
        BuildHand.Leave(game);
        WasOutside = !BuildHand.IsInsideHome();
    }

    // From outside, round to the door and in: the hero's inside-home flag turns on under the roof.
    private void WalkIn(PlayGame game)
    {
        if (!WasOutside)
        {
            throw new PlayException("The hero stood inside the house before walking in");
        }

        var inside = BuildHand.Floors.GetGridCellPosition(Threshold);
        var outside = inside + (BuildHand.Outward(DoorSide) * 3);
        LocationHand.WalkToward(game, () => outside, () => Vector3.Distance(LocationHand.PlayerObject().Transform.Position, outside) < 0.8f, "the hero before the door");
        LocationHand.WalkToward(game, () => inside, BuildHand.IsInsideHome, "the hero inside the house");
    }
}
