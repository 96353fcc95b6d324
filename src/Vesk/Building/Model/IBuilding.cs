using Vesk.Foundation;

namespace Vesk.Building.Model;

/// <summary>A building on one of the base grids: its low corner and its footprint.</summary>
public interface IBuilding : IEntity, IModel
{
    int X { get; }

    int Y { get; }

    int SizeX { get; }

    int SizeY { get; }

    void SetPosition(int x, int y);
}
