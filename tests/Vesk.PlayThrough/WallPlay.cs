using System.Numerics;
using Vesk.Building;
using Vesk.Building.Model;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using static Vesk.PlayThrough.LocationHand;

namespace Vesk.PlayThrough;

/// <summary>
/// A wall away from home, as another's base leaves one standing in the wilds: raised in the forest
/// beside the hero (a floor and one wall, paid for from the bags), then walked up to and blown up.
/// </summary>
public static class WallPlay
{
    /// <summary>Raises a floor and a wall on it a few steps off the hero, in the model and in the scene; gives the wall's object.</summary>
    public static SceneObject RaiseAWall(PlayGame game)
    {
        var refs = BuildingServices.Refs;
        var floor = refs.BuilderFoundaments.Values.OfType<GradeableBuildingDescription>().First();
        var wall = refs.BuilderWalls.Values.OfType<GradeableBuildingDescription>().First();
        HousePlay.Stock(game, new Dictionary<string, int> { [LocationIds.Wood] = 20 });
        var builder = BuildHand.Builder();
        var hero = PlayerObject().Transform.Position;
        var at = BuildHand.Floors.GetGridCellCoords(hero);
        var cell = Enumerable.Range(2, 12).SelectMany(r => Ring(at, r))
            .FirstOrDefault(c => builder.BuilderModel.CheckBuildFoundament(game.Core.Player, c.X - 1, c.Z - 1, floor) == ECheckBuilding.OK
                && Engine.Navigation.NavigationSurface.Active?.Grid is { } grid && grid.IsLineWalkable(hero, BuildHand.Floors.GetGridCellPosition(c)));
        if (cell == default)
        {
            throw new PlayException($"No cell near the hero at {hero} takes a floor in this location");
        }

        var (x, z) = (cell.X - 1, cell.Z - 1);
        builder.BuilderModel.BuildFoundament(game.Core.Player, x, z, floor);
        BuildHand.Floors.AddStructure(builder.BuilderModel.GetFoundamentModel(x, z)!, refs.GradesViews.Get<StructureView>(((Content.Descriptions.Description)floor.Grades[0]).Id)!, cell, 0);
        var (wx, wz) = BuilderModel.FoundamentToWallCoords(x, z, 0);
        builder.BuilderModel.BuildWall(game.Core.Player, wx, wz, wall);
        var wallCell = new BuilderCellCoords(wx + 2, wz + 2);
        BuildHand.Walls.AddStructure(builder.BuilderModel.GetWallModel(wx, wz)!, refs.GradesViews.Get<StructureView>(((Content.Descriptions.Description)wall.Grades[0]).Id)!, wallCell, 0);
        builder.RecombineGrid(BuildHand.Floors, cell);
        builder.RecombineGrid(BuildHand.Walls, wallCell);
        game.Step();
        game.Step();
        return SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Building.Objects.WallStructureController>())
            .Select(w => w.SceneObject).Where(o => o.ActiveInHierarchy)
            .OrderBy(o => Vector3.Distance(o.Transform.Position, BuildHand.Walls.GetGridCellPosition(wallCell))).First();
    }

    private static IEnumerable<BuilderCellCoords> Ring(BuilderCellCoords at, int r)
    {
        for (var i = -r; i <= r; i++)
        {
            yield return new(at.X + i, at.Z + r);
            yield return new(at.X + i, at.Z - r);
            yield return new(at.X + r, at.Z + i);
            yield return new(at.X - r, at.Z + i);
        }
    }

    /// <summary>Whether the wall still stands in the building model.</summary>
    public static bool Stands(SceneObject wall) =>
        wall.GetComponent<Building.Objects.WallStructureController>() is { Building: { } b } && BuildHand.Builder().BuilderModel.GetWallModel(b.X, b.Y) != null;
}
