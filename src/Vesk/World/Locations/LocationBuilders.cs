namespace Vesk.World.Locations;

/// <summary>
/// Makes the building grid of each new location model (location, grid size x, grid size z). Base
/// building puts its grid here when its factory keys are registered; the default only records the
/// prebuilt buildings, for set-ups that run without base building.
/// </summary>
public static class LocationBuilders
{
    public static Func<ILocationModel, int, int, ILocationBuilder> Create { get; set; } =
        (_, sizeX, sizeZ) => new PrebuiltBuildingsModel(sizeX, sizeZ);
}
