using Vesk.Foundation;

namespace Vesk.Building;

/// <summary>The furniture of a location, in the order of their saved entries.</summary>
public interface IFurnitureBuildings : IModel, IEnumerable<IFurnitureBuilding>
{
    int Count { get; }

    IFurnitureBuilding? ItemAt(int modelCoordsX, int modelCoordsZ);
}
