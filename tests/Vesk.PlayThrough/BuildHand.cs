using System.Globalization;
using System.Numerics;
using Vesk.Building;
using Vesk.Building.Builder;
using Vesk.Building.ViewGrids;
using Vesk.Building.Panels;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Building.Model;

namespace Vesk.PlayThrough;

/// <summary>
/// Building as a player does in build mode: the HUD's build button, a piece picked in the panel's
/// Build tab (or a crafted piece in its Inventory tab), a tap on the ground where the draft should
/// stand, the draft's Ok button, and the panel's close button. The hand aims with the builder's own
/// grid, as a player aims with the grid drawn on the ground, and checks the draft shows green before
/// it confirms.
/// </summary>
public static class BuildHand
{
    public const string BuildTab = "BuildPanel/BuildTab";
    public const string InventoryTab = "BuildPanel/InventoryTab";
    public const string InventoryList = "BuildPanel/InventoryList";
    public const string RoofButton = "BuildPanel/RoofButton";

    // What a base is made of: the crafted pieces by their stacks and the names on their craft cards, and the rocks that give stone.
    public const string Campfire = "campfire";
    public const string CampfireCard = "Campfire";
    public const string StorageBox = "storage_box";
    public const string StorageBoxCard = "Storage box";
    public const string Stone = "stone";
    public const string Rock = "rock_round";

    // The sides of a floor cell, as the wall grid numbers them, and which way each faces.
    private static readonly Vector3[] _sideNormals = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    /// <summary>The location's builder.</summary>
    public static BuilderController Builder() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<BuilderController>()).FirstOrDefault(b => b.IsInited)
        ?? throw new PlayException("The location has no builder");

    public static BuilderGridFoundation Floors => Builder().FoundationGrid ?? throw new PlayException("The builder has no floor grid");

    public static BuilderGridWall Walls => Builder().WallGrid ?? throw new PlayException("The builder has no wall grid");

    public static BuilderGridFurniture Furniture => Builder().FurnitureGrid ?? throw new PlayException("The builder has no furniture grid");

    /// <summary>The hero's flag of standing inside the home, as the roof over him sets it.</summary>
    public static bool IsInsideHome() => Builder().BattleController?.PlayerCharacter?.IsInsideHome ?? false;

    /// <summary>Build mode from the HUD's build button; the panel shows with the Build tab.</summary>
    public static void Enter(PlayGame game)
    {
        game.Click(LocationIds.BuilderButton, 300);
        game.WaitForClickable(LocationIds.BuildClose, 300);
        game.WaitUntil(() => Builder().BuilderMode, "build mode starts", 300);
    }

    /// <summary>The panel's close button: build mode ends and the HUD comes back.</summary>
    public static void Leave(PlayGame game)
    {
        game.Click(LocationIds.BuildClose, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.BuildClose) == null && !Builder().BuilderMode, "build mode ends", 300);
        game.WaitForClickable(LocationIds.BuilderButton, 300);
    }

    /// <summary>Lays a floor of the Build tab's piece on the cell.</summary>
    public static void PlaceFloor(PlayGame game, string piece, BuilderCellCoords cell)
    {
        PickPiece(game, piece);
        var centre = Floors.GetGridCellPosition(cell);
        Place(game, Floors, cell, Around(centre, Vector3.UnitX, Vector3.UnitZ, 0.5f), Ring(centre), $"the {piece} on {Show(cell)}");
    }

    /// <summary>Puts a wall (or a door) of the Build tab on one side of a floor cell: a tap inside the floor, near that side.</summary>
    public static void PlaceWall(PlayGame game, string piece, BuilderCellCoords floor, int side)
    {
        PickPiece(game, piece);
        var cell = BuilderGridWall.GetWallCoords(floor, side);
        var centre = Floors.GetGridCellPosition(floor);
        var edge = Walls.GetGridCellPosition(cell);
        var along = Vector3.Cross(Vector3.UnitY, _sideNormals[side]);
        var points = new[] { 0.6f, 0.8f, 0.4f }.SelectMany(f => new[] { 0f, 0.4f, -0.4f }.Select(o => Vector3.Lerp(centre, edge, f) + (along * o)));
        // Elsewhere to tap when the draft's buttons cover the edge: the free edges of the floors about it.
        var detours = Floors.Grid!.Keys.Select(Floors.KeyCoords).Where(f => Vector3.Distance(Floors.GetGridCellPosition(f), centre) < 8)
            .SelectMany(f => Enumerable.Range(0, 4).Where(k => Walls.CheckAvailable(BuilderGridWall.GetWallCoords(f, k), true, null))
                .Select(k => Vector3.Lerp(Floors.GetGridCellPosition(f), Walls.GetGridCellPosition(BuilderGridWall.GetWallCoords(f, k)), 0.6f)));
        Place(game, Walls, cell, points, detours, $"the {piece} on side {side} of {Show(floor)}");
    }

    /// <summary>Places a crafted piece from the Inventory tab (its entry shows the item's icon) on the cell.</summary>
    public static void PlaceFurniture(PlayGame game, string stackId, BuilderCellCoords cell)
    {
        if (UiTree.Find(InventoryList) == null)
        {
            game.Click(InventoryTab, 300);
            game.WaitUntil(() => UiTree.Find(InventoryList) != null, "the Inventory tab shows the crafted pieces", 300);
        }

        var icon = IconOf(stackId);
        SceneObject? entry = null;
        game.WaitUntil(
            () => (entry = UiTree.FindImages(icon).Where(i => UiTree.PathOf(i).Contains("/InventoryList/", StringComparison.Ordinal)).Select(UiTree.Clickable).FirstOrDefault(c => c != null)) != null,
            $"the Inventory tab lists the {stackId} (its entries show: {string.Join(", ", UiTree.FindAll(InventoryList + "/Icon").Select(i => i.GetComponent<Engine.Ui.Image>()?.Sprite?.Name ?? "no picture"))})",
            300);
        game.Click(entry!);
        game.WaitUntil(() => Builder().HasDraft, $"a draft of the {stackId}", 300);
        var centre = Furniture.GetGridCellPosition(cell);
        Place(game, Furniture, cell, Around(centre, Vector3.UnitX, Vector3.UnitZ, 0.5f), Ring(centre), $"the {stackId} on {Show(cell)}");
    }

    /// <summary>
    /// The cell of a square of floor cells, near where the camera looks, that takes a floor on every
    /// cell and has bare ground all round it (so no older wall stands on its outline).
    /// </summary>
    public static BuilderCellCoords FreeSquare(int size)
    {
        var builder = Builder();
        var floors = Floors;
        var start = floors.GetGridCellCoords(builder.FollowPosition);
        bool Takes(BuilderCellCoords c) =>
            floors.CheckAvailable(c, true, null)
            && !(floors.LocationController?.CheckBuilderBlockedSlots(c) ?? false)
            && builder.BuilderModel.GetFurnitureModel(c.X - 1, c.Z - 1) == null
            && floors.CheckAvailableModel(c);
        bool Bare(BuilderCellCoords c) => !floors.GridContainsElement(c) && builder.BuilderModel.GetFurnitureModel(c.X - 1, c.Z - 1) == null;
        bool Fits(BuilderCellCoords corner)
        {
            for (var x = -1; x <= size; x++)
            {
                for (var z = -1; z <= size; z++)
                {
                    var c = new BuilderCellCoords(corner.X + x, corner.Z + z);
                    var inside = x >= 0 && z >= 0 && x < size && z < size;
                    if (inside ? !Takes(c) : !Bare(c))
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        for (var ring = 0; ring < 12; ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                for (var z = -ring; z <= ring; z++)
                {
                    var corner = new BuilderCellCoords(start.X + x - (size / 2), start.Z + z - (size / 2));
                    if ((Math.Abs(x) == ring || Math.Abs(z) == ring) && Fits(corner))
                    {
                        return corner;
                    }
                }
            }
        }

        throw new PlayException($"No free {size} x {size} square of ground near {Show(start)}");
    }

    /// <summary>The nearest cell to a floor cell where the crafted piece could stand now (its draft would show green).</summary>
    public static BuilderCellCoords FreeCellFor(string stackId, BuilderCellCoords near)
    {
        var builder = Builder();
        var view = BuildingServices.Refs.FurnitureViews.Get<StructureView>(stackId) ?? throw new PlayException($"No piece '{stackId}' can be placed");
        for (var ring = 1; ring < 6; ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                for (var z = -ring; z <= ring; z++)
                {
                    var cell = new BuilderCellCoords(near.X + x, near.Z + z);
                    if ((Math.Abs(x) == ring || Math.Abs(z) == ring) && Furniture.CheckAvailable(cell, true, null)
                        && builder.TryCompleteFurnitureBuildingInModel(view, 0, out _, true, cell) == ECheckPlaceFurnitureState.OK)
                    {
                        return cell;
                    }
                }
            }
        }

        throw new PlayException($"No cell near {Show(near)} takes the {stackId}");
    }

    /// <summary>The side of a floor cell that faces the camera most: where a door shows and the hero walks in.</summary>
    public static int SideFacingCamera()
    {
        var camera = PlayGame.ShownCamera() ?? throw new PlayException("No camera shows the world");
        var look = camera.Transform.Forward;
        return Enumerable.Range(0, 4).OrderBy(side => Vector3.Dot(_sideNormals[side], look)).First();
    }

    /// <summary>Where a floor cell's side lies from its middle, one unit out.</summary>
    public static Vector3 Outward(int side) => _sideNormals[side];

    /// <summary>The icon's sprite name a stack shows in the panels ("campfire" for "VeskUI/campfire").</summary>
    public static string IconOf(string stackId) =>
        BuildingServices.Refs.InventoryStackViews.TryGetValue(stackId, out var view) && view is Models.Inventories.InventoryStackView stack
            ? stack.Icon[(stack.Icon.LastIndexOf('/') + 1)..]
            : throw new PlayException($"The stack '{stackId}' has no view");

    public const string FurniturePrompt = "BuildPanel/Prompt";

    /// <summary>The Build list's entry of the wooden floor, with its price.</summary>
    public static Building.Panels.BuildPanelItemController FloorEntry() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Building.Panels.BuildPanelItemController>())
            .FirstOrDefault(e => e.SceneObject.ActiveInHierarchy && e.Caption?.Text == LocationIds.BuildPanelFloor)
        ?? throw new PlayException("The Build list shows no wooden floor");

    /// <summary>The stack's view record (its icon, its Use action).</summary>
    public static Models.Inventories.InventoryStackView ViewOf(string stackId) =>
        BuildingServices.Refs.InventoryStackViews.TryGetValue(stackId, out var view) && view is Models.Inventories.InventoryStackView stack
            ? stack
            : throw new PlayException($"The stack '{stackId}' has no view");

    /// <summary>How much of exactly that stack the bags hold ("stone", not the stone axe).</summary>
    public static int Holding(PlayGame game, string stackId) => PlaySnapshot.Take(game).Carried.GetValueOrDefault(stackId);

    /// <summary>Chops or mines the nearest things of that name until the bags hold that much of the stack.</summary>
    public static void Gather(PlayGame game, string thing, string stackId, int wanted, int most = 8)
    {
        for (var done = 0; Holding(game, stackId) < wanted; done++)
        {
            if (done >= most)
            {
                throw new PlayException($"{most} of '{thing}' worked and still less than {wanted} {stackId}");
            }

            SceneObject target;
            try
            {
                target = LocationHand.NearestUsable(game, thing);
            }
            catch (PlayException e)
            {
                var usable = SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
                    .Where(o => o.ActiveInHierarchy && o.GetComponents<Component>().OfType<Location.Targets.IUseTargetController>().Any(t => t.CanUse()))
                    .Select(o => o.Name).Distinct();
                throw new PlayException($"{e.Message}; usable now: {string.Join(", ", usable)}", e);
            }

            LocationHand.WalkUntilOffered(game, target);
            LocationHand.HoldButtonUntil(game, LocationIds.InteractButton, () => Holding(game, stackId) >= wanted || !LocationHand.IsOf(LocationHand.OfferedUse(), target), $"the {thing} worked out or enough {stackId}", game.Options.LocationStepBudget);
        }
    }

    private static void PickPiece(PlayGame game, string piece)
    {
        if (UiTree.Find(InventoryList) != null)
        {
            game.Click(BuildTab, 300);
        }

        var builder = Builder();
        if (builder.DraftStructure is { } draft && PanelTexts.Get(draft.StructureView.Name) == piece)
        {
            return;
        }

        game.ClickText(piece, 300);
        game.WaitUntil(() => builder.DraftStructure is { } d && PanelTexts.Get(d.StructureView.Name) == piece, $"a draft of the {piece}", 300);
    }

    // Taps the ground at the first point that shows clear of the interface until the draft stands on
    // the cell (panning the view toward it when none does), then confirms it once it shows green.
    //
    // The draft's buttons stand below it on screen and follow it: where they cover the cell, a tap
    // elsewhere (high on the screen) moves the draft and them away first.
    private static void Place(PlayGame game, BuilderGrid grid, BuilderCellCoords cell, IEnumerable<Vector3> points, IEnumerable<Vector3> detours, string what)
    {
        var builder = Builder();
        var tries = points.ToList();
        for (var pan = 0; builder.SelectCoords != cell || !builder.HasDraft; pan++)
        {
            if (pan > 12)
            {
                throw new PlayException($"No tap moved the draft onto {what}: it stands on {Show(builder.SelectCoords)}");
            }

            var covered = false;
            foreach (var point in tries)
            {
                var at = game.ScreenPointOf(point);
                covered |= OnScreen(game, at) && UiTree.Under(at) != null;
                if (OnScreen(game, at) && UiTree.Under(at) == null)
                {
                    game.ClickAt(at);
                    if (builder.SelectCoords == cell)
                    {
                        break;
                    }
                }
            }

            if (builder.SelectCoords != cell && covered
                && detours.Select(p => game.ScreenPointOf(p)).Where(at => OnScreen(game, at) && UiTree.Under(at) == null).OrderByDescending(at => at.Y).FirstOrDefault() is { } away && away != default)
            {
                game.ClickAt(away);
                CraftHand.WaitStill(game, game.WaitForElement(LocationIds.BuildOk, 300));
            }
            else if (builder.SelectCoords != cell)
            {
                PanToward(game, tries[0]);
            }
        }

        if (!builder.DraftValid)
        {
            throw new PlayException($"The draft of {what} shows it cannot be built there");
        }

        // The buttons glide after the draft: the press waits until they stand still.
        var ok = game.WaitForClickable(LocationIds.BuildOk, 300);
        CraftHand.WaitStill(game, ok);
        game.Click(ok);
        game.WaitUntil(() => grid.GridContainsElement(cell), $"{what} built", 300);
    }

    // A drag over open ground that brings the point toward the middle of the screen.
    private static void PanToward(PlayGame game, Vector3 point)
    {
        var centre = new Vector2(game.Backend.ScreenWidth / 2f, game.Backend.ScreenHeight * 0.6f);
        var delta = centre - game.ScreenPointOf(point);
        if (delta.Length() > game.Backend.ScreenHeight * 0.3f)
        {
            delta = Vector2.Normalize(delta) * game.Backend.ScreenHeight * 0.3f;
        }

        var from = centre - (delta / 2);
        for (var k = 0; k < 16 && UiTree.Under(from) != null; k++)
        {
            from += new Vector2(40, 0);
        }

        game.Drag(from, from + delta);
        // The view glides after the finger: a second lets it settle.
        for (var i = 0; i < 30; i++)
        {
            game.Step();
        }
    }

    private static IEnumerable<Vector3> Ring(Vector3 centre) =>
        from radius in new[] { 4f, 6f } from k in Enumerable.Range(0, 8) select centre + (new Vector3(MathF.Cos(k * MathF.PI / 4), 0, MathF.Sin(k * MathF.PI / 4)) * radius);

    private static IEnumerable<Vector3> Around(Vector3 centre, Vector3 x, Vector3 z, float step) =>
        [centre, centre + (x * step), centre - (x * step), centre + (z * step), centre - (z * step)];

    private static bool OnScreen(PlayGame game, Vector2 at) =>
        at.X > 4 && at.Y > 4 && at.X < game.Backend.ScreenWidth - 4 && at.Y < game.Backend.ScreenHeight - 4;

    public static string Show(BuilderCellCoords c) => string.Create(CultureInfo.InvariantCulture, $"({c.X}, {c.Z})");
}
