/*
 * Builds the home location with a ready-made base and opens it in one of two ways. Build creates
 * the location, picks a site with FreeSite and Clear, and has LayBase write floors, walls and
 * Furniture entries into the builder model. The battle, hero, camera, builder and HUD follow in
 * that order, as each uses those before it. The buildMode flag then decides between a wall draft
 * with the panel open and a walking hero with the roof shown. Model cells lie one below view cells
 * on both axes, and a cell is 2 units wide.
 */
using System.Numerics;
using Vesk.Building;
using Vesk.Building.Builder;
using Vesk.Building.ViewGrids;
using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Location.Art;
using Vesk.Location.Building;
using Vesk.Previews.LocationScenes;
using Vesk.Models.Inventories;
using Vesk.Play.Stage;
using Vesk.Scenes.Building;
using Vesk.World.Locations;

using Vesk.Building.Model;

namespace Vesk.Previews.GameScenes;

/// <summary>
/// The home location with a small base: a floor of nine planks closed by log walls with a door, a chest and a
/// bedroll inside, a burning campfire and a garden bed outside, the hero at the door. "home-build" shows it
/// roofed as the player walks up; "home-build-mode" shows build mode with the panel, a wall draft and its buttons.
/// </summary>
public static class HomeBuildPreviewScene
{
    public const string Name = "home-build";
    public const string ModeName = "home-build-mode";
    /// <summary>
    /// Also the lower limit of the clamp in Build, and the size that triggers the search for a free
    /// site.
    /// </summary>
    public const int SmallBase = 3;
    public const int LargestBase = 40;

    /// <summary>The model cell of the base's south-west floor; the site is moved on until nothing blocks it.</summary>
    private static readonly (int X, int Y) _site = (11, 10);

    /// <summary>Registers both scenes; a base size above the small one lays a floor that many cells a side, walled round.</summary>
    public static void Register(int quality, int baseSize = SmallBase)
    {
        SceneManager.Register(Name, (scene, progress) => Build(scene, progress, false, quality, baseSize));
        SceneManager.Register(ModeName, (scene, progress) => Build(scene, progress, true, quality, baseSize));
    }

    public static async Task Build(Scene scene, IProgress<float> progress, bool buildMode, int quality, int baseSize = SmallBase)
    {
        await PreviewStage.BindServices();
        progress.Report(0.3f);
        var refs = QoInjector.Require<References>();
        var description = (LocationDescription)refs.Locations[BuildingServices.HomeLocationId]!;
        var home = LocationPreviewScene.FirstVisit(description);
        var sun = PreviewStage.Lighting(scene);
        var root = new SceneObject("Location", scene);
        root.AddComponent<NavigationSurface>();
        var location = new SceneObject("LocationController", scene).AddComponent<LocationController>();
        location.LocationContainer = new LocationContainer(root);
        location.Init(home, LocationWorldContext.From(refs, null, 30f, LocationTemplates.Shared, null, null));
        progress.Report(0.7f);

        var model = (BuilderModel)home.BuilderModel;
        // Marks the blocked slots on a 64 by 64 grid of 2 unit cells. It has to follow
        // location.Init and come before FreeSite, which reads them through Clear.
        location.InitBuilderBlockedSlots(2, 64, 64);
        // A larger size lays, say, a 20 x 20 floor walled round instead, to measure a large base.
        var size = Math.Clamp(baseSize, SmallBase, LargestBase);
        // The search knows the 3 by 3 footprint, so a larger base is laid at the fixed site
        // without looking for obstacles.
        var (x0, y0) = size == SmallBase ? FreeSite(location, model) : _site;
        LayBase(home, model, refs, x0, y0, size);

        var (battle, hero) = HomePreviewScene.Battle(scene);
        battle.IsHome = true;
        battle.LocationCamera = null;
        // World position of the small base's door. The 0.5 centres it on the cell in X, while Z
        // stays on the southern edge. Site (11, 10) gives X = (13 - 32 + 0.5) * 2 = -37 and Z =
        // (11 - 32) * 2 = -42.
        var door = new Vector3(((x0 + 2) - 32 + 0.5f) * 2, 0, ((y0 + 1) - 32) * 2);
        hero.Model.SetPosition(door + new Vector3(1.4f, 0, -2.6f), true);
        hero.Model.SetRotation(new Vector3(0, 20, 0));
        var inventories = hero.Model.Inventories;
        QoInjector.Bind<Content.IContentGameState>(new PreviewGameState(hero.Model));
        // Removing the whole stack first makes the wood exactly 4, whatever the hero carried.
        // Stone is simply added to what is there.
        inventories.RemoveStackAmount("wood", inventories.StackAmount("wood"));
        inventories.AddStack(InventoryStackFactory.Create("wood", 4));
        inventories.AddStack(InventoryStackFactory.Create("stone", 3));

        var rig = PreviewStage.Camera(scene, sun, hero.CharacterContainer.Transfrom);
        var shadow = rig.LocationCamera!.GetComponent<SunShadow>()!;
        // Quality 0 gives 256 and 1 gives 512; any other value falls through to 1024.
        shadow.TextureSize = quality switch { 0 => 256, 1 => 512, _ => 1024 };
        rig.Init(hero);
        rig.Snap();
        battle.CameraSystemController = rig;
        battle.LocationCamera = rig.LocationCamera;

        var builderObject = new SceneObject("Builder", scene);
        var builder = builderObject.AddComponent<BuilderController>();
        // A lambda, so the builder asks for the hero's model when it needs it. It is set before
        // Init.
        builder.PlayerEntity = () => hero.Model;
        builder.Init(battle, home, location);
        battle.FoundationAt = point => builder.ContainsFoundationAtPoint(point.X, point.Z);

        Engine.Assets.SpriteAssets.EnsureLoaded();
        var canvas = UiObjects.CreateCanvas("Build HUD", scene, 20);
        canvas.UpdateScale();
        var (panel, _) = BuilderHud.Create(canvas, rig.LocationCamera!, battle, builder, () => inventories);
        if (buildMode)
        {
            // Swipes pan the camera over the base and taps select or move the draft.
            new SceneObject("Touch", scene).AddComponent<Play.Controls.TouchController>();
            // Build mode is switched on before the panel, the camera move and the draft, which
            // work on the builder's state.
            builder.ChangeBuilderMode(true);
            panel.Enable(true);
            builder.SetFollowPosition(door + new Vector3(2f, 0, 3f));
            rig.FollowPosition = builder.FollowPosition;
            rig.Snap();
            var wall = refs.GradesViews.Get<StructureView>("wood_wall")!;
            builder.StartBuilding(wall, false);
            // Wall coordinates have two steps per floor cell, hence the doubling. Site (11, 10)
            // gives (29, 24).
            var cell = new BuilderCellCoords((2 * (x0 + 1)) + 5, (2 * (y0 + 1)) + 2);
            // Looks for a usable wall cell at the wanted place. If found, the draft is destroyed
            // and made again there; on null, the state left by StartBuilding stays.
            if (builder.WallGrid!.GetDirectCellCoords(cell, true, null) is { } free)
            {
                builder.SelectCoords = free;
                builder.DestroyDraft();
                builder.CreateDraft(wall, free);
            }
        }
        else
        {
            HomePreviewScene.Stick(scene, hero.Model);
            builder.ShowRoof(true);
        }

        progress.Report(1);
    }

    /// <summary>A site of 3 x 3 floors with a ring of free cells around it, nearest the usual one.</summary>
    private static (int X, int Y) FreeSite(LocationController location, BuilderModel model)
    {
        // Squares of growing radius around the usual site, from 0 to 9. Inner cells are tested
        // again in each ring but have already failed, so the first hit lies in the nearest ring.
        // Within a ring the lowest x wins, then the lowest y.
        for (var ring = 0; ring < 10; ring++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                for (var dy = -ring; dy <= ring; dy++)
                {
                    var (x, y) = (_site.X + dx, _site.Y + dy);
                    // The limits match the cells Clear scans, x - 1 to x + 5 and y - 2 to y + 3,
                    // so that these stay inside the model.
                    if (x >= 1 && y >= 2 && x + 5 < model.SizeX && y + 4 < model.SizeY && Clear(location, x, y))
                    {
                        return (x, y);
                    }
                }
            }
        }

        // With no clear place in ten rings the usual site is used, blocked or not.
        return _site;
    }

    private static bool Clear(LocationController location, int x, int y)
    {
        // Nodes that do not block building (berry bushes) still should not stand in the preview's house.
        var min = new Vector2(((x - 2) - 32 + 0.5f) * 2, ((y - 2) - 32 + 0.5f) * 2);
        // World rectangle with Z held in the vector's Y. Site (11, 10) gives -45 to -29 in X and
        // -47 to -33 in Z, while the floors cover -40 to -34 and -42 to -36.
        var max = min + new Vector2(16, 14);
        foreach (var at in location.Resources.Values.Select(n => n.Container.Root.Position).Concat(location.Decors.Select(d => d.Container.Root.Position)))
        {
            if (at.X > min.X && at.X < max.X && at.Z > min.Y && at.Z < max.Y)
            {
                return false;
            }
        }

        for (var i = -1; i <= 5; i++)
        {
            for (var j = -2; j <= 3; j++)
            {
                // Adds 1 to turn a model cell into a view cell, which is what the slots are
                // counted in.
                if (location.CheckBuilderBlockedSlots(new BuilderCellCoords(x + i + 1, y + j + 1)))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static void LayBase(ILocationModel home, BuilderModel model, References refs, int x0, int y0, int size)
    {
        var floor = refs.BuilderFoundaments.Get<GradeableBuildingDescription>("wood_floor")!;
        var wall = refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_wall")!;
        var door = refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_door")!;
        for (var x = x0; x < x0 + size; x++)
        {
            for (var y = y0; y < y0 + size; y++)
            {
                // The cell that gets 1 has the same coordinates as the spawn_point furniture
                // placed below.
                model.SetFoundament(x, y, floor, x == x0 + 2 && y == y0 + 2 ? 1 : 0);
            }
        }

        // The ring of walls in model wall cells; the door in the middle of the south side.
        var centreView = new BuilderCellCoords(x0 + 1 + (size / 2), y0 + 1);
        // Side 2 is the south edge; 0, 1 and 3 are north, east and west. The integer division
        // picks the middle column: size 3 gives 1, size 4 gives 2.
        var doorCell = BuilderGridWall.GetWallCoords(centreView, 2);
        for (var i = 0; i < size; i++)
        {
            // Each pass lays one segment on all four sides, so size 3 makes 12 segments.
            foreach (var (cell, side) in new[] { ((x0 + 1 + i, y0 + 1), 2), ((x0 + 1 + i, y0 + size), 0), ((x0 + 1, y0 + 1 + i), 3), ((x0 + size, y0 + 1 + i), 1) })
            {
                var edge = BuilderGridWall.GetWallCoords(new BuilderCellCoords(cell.Item1, cell.Item2), side);
                // One cell of offset between view and model is two wall steps, hence the 2. The
                // door is compared in view coordinates, before the subtraction.
                model.SetWall(edge.X - 2, edge.Z - 2, edge == doorCell ? door : wall, 0);
            }
        }

        // Furniture swaps [X, Y] for the numbers. The box and spawn point lie on the floor; the
        // campfire and garden bed have a y below y0, so they stay outside at any base size.
        Furniture(home, model, refs, """{"type": "container", "id": "storage_box", "position": [X, Y], "rotation": 2}""", x0, y0 + 2);
        Furniture(home, model, refs, """{"type": "spawn_point", "id": "spawn_point", "position": [X, Y], "rotation": 1}""", x0 + 2, y0 + 2);
        Furniture(home, model, refs, """{"type": "workbench", "id": "campfire", "position": [X, Y], "input1": {"stack": "stone", "amount": 4}, "fuel": {"stack": "wood", "amount": 3}}""", x0 + 4, y0 - 1);
        Furniture(home, model, refs, """{"type": "workbench", "id": "garden_bed", "position": [X, Y], "input1": {"stack": "berries", "amount": 1}, "output": {"stack": "berries", "amount": 3}}""", x0 - 2, y0 - 2);
    }

    private static void Furniture(ILocationModel home, BuilderModel model, References refs, string json, int x, int y)
    {
        // The placeholder must be spelled exactly like this in the template, with the space, or it
        // stays in the text and is parsed as it stands.
        var node = RawJson.ParseObject(json.Replace("[X, Y]", $"[{x}, {y}]", StringComparison.Ordinal));
        var id = node.GetString("id", string.Empty);
        var type = node.GetString("type", string.Empty);
        // The type chooses the description class. Anything but workbench and container, a missing
        // type included, becomes a spawn point.
        BuildingFurnitureLocationDescription entry = type switch
        {
            "workbench" => new WorkbenchBuildingFurnitureLocationDescription(node),
            "container" => new ContainerBuildingFurnitureLocationDescription(node),
            _ => new SpawnPointBuildingFurnitureLocationDescription(node),
        };
        model.SetFurniture(home, refs.BuilderFurnitures.Get<FurnitureBuildingDescription>(id)!, entry);
    }
}
