namespace Vesk.World.Locations;

/// <summary>
/// Makes the building grid of each new location model (location, grid size x, grid size z). Base
/// building sets its own; until then the prebuilt buildings are only recorded.
/// </summary>
public static class LocationBuilders
{
    public static Func<ILocationModel, int, int, ILocationBuilder> Create { get; set; } =
        (_, sizeX, sizeZ) => new PrebuiltBuildingsModel(sizeX, sizeZ);
}
