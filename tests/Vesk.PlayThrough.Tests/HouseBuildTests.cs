/*
 * Runs the HousePlay script on a new game in a temporary folder, then compares the steps that ran,
 * the builder's model, the bags and the hero's place with a finished house.
 */
using Xunit.Abstractions;

namespace Vesk.PlayThrough.Tests;

/// <summary>A house built at home by mouse alone, from a new game to the hero standing inside it.</summary>
public sealed class HouseBuildTests(ITestOutputHelper output)
{
    [Fact]
    public void AHouseIsBuiltFurnishedRoofedAndWalkedIntoByMouse()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        var house = new HousePlay();
        house.Script.Run(game);
        output.WriteLine(game.LogTail(5));

        Assert.Equal(house.Script.Steps.Select(s => s.Name), house.Script.Ran);
        var builder = BuildHand.Builder();
        Assert.True(BuildHand.IsInsideHome());
        Assert.False(builder.BuilderMode);
        // The play's cells are one higher than the model's on both axes, so cell (5, 4) is looked
        // up at (4, 3).
        Assert.Equal(BuildHand.StorageBox, builder.BuilderModel.GetFurnitureModel(house.ChestCell.X - 1, house.ChestCell.Z - 1)?.Description.Id);
        Assert.Equal(BuildHand.Campfire, builder.BuilderModel.GetFurnitureModel(house.Hearth.X - 1, house.Hearth.Z - 1)?.Description.Id);
        // Neither piece may remain in the bags.
        Assert.Equal(0, BuildHand.Holding(game, BuildHand.StorageBox) + BuildHand.Holding(game, BuildHand.Campfire));
        game.Quit();
    }
}
