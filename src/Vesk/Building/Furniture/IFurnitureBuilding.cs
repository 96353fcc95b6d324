using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>A piece of furniture on the base grid.</summary>
public interface IFurnitureBuilding : IBuilding
{
    FurnitureBuildingDescription Description { get; }

    int Rotation { get; }

    bool CheckRemove();

    void Init();

    void SetRotation(int rotation);
}
