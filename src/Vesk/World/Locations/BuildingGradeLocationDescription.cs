using Vesk.Content.Raw;

namespace Vesk.World.Locations;

/// <summary>A prebuilt foundation or wall: its building id, grade and grid cell.</summary>
public class BuildingGradeLocationDescription : IBuildingGradeLocationDescription
{
    public BuildingGradeLocationDescription(Dictionary<string, object?> node)
    {
        Id = node.GetString("id", string.Empty);
        Grade = node.GetInt("grade", 0);
        Position = BuildingFurnitureLocationDescription.Cell(node);
    }

    public string Id { get; }

    public int Grade { get; }

    public (int X, int Y) Position { get; }
}
