using BenchmarkDotNet.Attributes;
using Vesk.Building;
using Vesk.Building.Model;

namespace Vesk.Bench.Building;

/// <summary>
/// A 20 x 20 base built the way the builder does it, each piece checked before it is built: 400
/// floors, the 80 walls around them, each tried for a stone upgrade (refused on a wooden floor), and a chest on every fourth
/// cell of the inner rows; then every cell checked again for a floor, a wall and a chest.
/// </summary>
[MemoryDiagnoser]
public class BaseBuildingBenchmark
{
    private const int Side = 20;
    private const int From = 4;

    private BenchHome _home = null!;
    private GradeableBuildingDescription _floor = null!;
    private GradeableBuildingDescription _wall = null!;
    private FurnitureBuildingDescription _chest = null!;

    [GlobalSetup]
    public void Setup()
    {
        _home = new BenchHome();
        _floor = _home.Refs.BuilderFoundaments.Get<GradeableBuildingDescription>("wood_floor")!;
        _wall = _home.Refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_wall")!;
        _chest = _home.Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>("storage_box")!;

        // 400 floors, 80 walls and 90 chests built; every cell floored, 310 of them free to
        // take a chest or lose their floor. A different sum means the benchmark measures a failure.
        var (built, valid) = Run();
        if (built != 400 + 80 + 90 || valid != 400 + 310 + 310)
        {
            throw new InvalidOperationException($"The base came out as {built} built and {valid} checks passed");
        }
    }

    [Benchmark]
    public int BuildAndValidateTwentyByTwenty() => Run() is var (built, valid) ? built + valid : 0;

    private (int Built, int Valid) Run()
    {
        // Every run pays about 570 coins; a long run must not go broke and measure refusals.
        _home.PlayerRoot.Resources["coins"]!.Amount = 1_000_000;
        var builder = _home.NewHome();
        var player = _home.Player;
        var built = 0;
        for (var x = From; x < From + Side; x++)
        {
            for (var y = From; y < From + Side; y++)
            {
                if (builder.CheckBuildFoundament(player, x, y, _floor) == ECheckBuilding.OK)
                {
                    builder.BuildFoundament(player, x, y, _floor);
                    built++;
                }
            }
        }

        for (var i = From; i < From + Side; i++)
        {
            built += Wall(builder, BuilderModel.FoundamentToWallCoords(i, From, 0));
            built += Wall(builder, BuilderModel.FoundamentToWallCoords(From, i, 1));
            built += Wall(builder, BuilderModel.FoundamentToWallCoords(i, From + Side - 1, 2));
            built += Wall(builder, BuilderModel.FoundamentToWallCoords(From + Side - 1, i, 3));
        }

        for (var x = From + 1; x < From + Side - 1; x += 4)
        {
            for (var y = From + 1; y < From + Side - 1; y++)
            {
                if (builder.CheckBuildFurniture(player, x, y, _chest) == ECheckPlaceFurnitureState.OK)
                {
                    builder.BuildFurniture(player, x, y, _chest);
                    built++;
                }
            }
        }

        var valid = 0;
        for (var x = From; x < From + Side; x++)
        {
            for (var y = From; y < From + Side; y++)
            {
                valid += builder.CheckBuildFoundament(player, x, y, _floor) == ECheckBuilding.ERROR_REQUIREMENT ? 1 : 0;
                valid += builder.CheckRemoveFoundament(x, y) == ECheckBuilding.OK ? 1 : 0;
                valid += builder.CheckBuildFurniture(player, x, y, _chest) == ECheckPlaceFurnitureState.OK ? 1 : 0;
                valid += builder.CheckWallGrade(player, 2 * x + 1, 2 * y) == ECheckBuilding.OK ? 1 : 0;
            }
        }

        return (built, valid);
    }

    private int Wall(BuilderModel builder, (int X, int Y) cell)
    {
        if (builder.CheckBuildWall(_home.Player, cell.X, cell.Y, _wall) != ECheckBuilding.OK)
        {
            return 0;
        }

        builder.BuildWall(_home.Player, cell.X, cell.Y, _wall);
        if (builder.CheckWallGrade(_home.Player, cell.X, cell.Y) == ECheckBuilding.OK)
        {
            builder.WallGrade(_home.Player, cell.X, cell.Y);
        }

        return 1;
    }
}
