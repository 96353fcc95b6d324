using Vesk.Foundation;

namespace Vesk.Building.Model;

/// <summary>The foundaments or the walls of a location, in the order of their saved entries.</summary>
public interface IGradeableBuildings : IModel, IEnumerable<IGradeableBuilding>
{
    int Width { get; }

    int Height { get; }

    int Count { get; }

    IGradeableBuilding? ItemAt(int x, int y);
}
