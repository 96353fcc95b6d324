using Vesk.Foundation;

namespace Vesk.World.Locations;

/// <summary>A prebuilt furniture of a location.</summary>
public interface IBuildingFurnitureLocationDescription : ITyped
{
    string Id { get; }

    (int X, int Y) Position { get; }

    int Rotation { get; }

    LocationElementVersion Version { get; }
}
