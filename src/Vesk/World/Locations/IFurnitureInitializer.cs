namespace Vesk.World.Locations;

/// <summary>Fills a prebuilt furniture once it stands on the grid: stock, workbench inputs, collected amounts.</summary>
public interface IFurnitureInitializer
{
    void Init();
}
