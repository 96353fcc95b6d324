using Vesk.Content.Factories;
using Vesk.World.Locations;

namespace Vesk.Tests.Building;

/// <summary>A location's prebuilt furniture entry of another kind than its furniture stops the build with an error naming both.</summary>
public class PrebuiltKindTests : BuildingTestWorld
{
    [Fact]
    public void An_entry_of_another_kind_than_its_furniture_is_refused_by_name()
    {
        var entry = (BuildingFurnitureLocationDescription)FactoryManager.Factory.Build<IBuildingFurnitureLocationDescription>(
            new Dictionary<string, object?> { ["type"] = "workbench", ["id"] = "storage_box", ["position"] = new List<object?> { 5, 5 } });

        var failure = Assert.Throws<InvalidDataException>(() => Builder.SetFurniture(Home, Furniture("storage_box"), entry));
        Assert.Contains("'storage_box'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("'workbench'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("'container'", failure.Message, StringComparison.Ordinal);
    }
}
