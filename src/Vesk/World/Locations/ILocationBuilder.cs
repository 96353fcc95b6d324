using Vesk.Content.Descriptions;
using Vesk.Foundation;

namespace Vesk.World.Locations;

/// <summary>
/// The building grid of a location as the location fills it with its prebuilt buildings. Base
/// building provides the real grid through <see cref="LocationBuilders"/>.
/// </summary>
public interface ILocationBuilder : QoSchemeNode, IModel
{
    void SetFoundament(int x, int y, Description description, int grade);

    void SetWall(int x, int y, Description description, int grade);

    void SetFurniture(ILocationModel location, Description description, BuildingFurnitureLocationDescription entry);
}
