namespace Vesk.World.Locations;

/// <summary>A prebuilt foundation or wall of a location.</summary>
public interface IBuildingGradeLocationDescription
{
    string Id { get; }

    int Grade { get; }

    (int X, int Y) Position { get; }
}
