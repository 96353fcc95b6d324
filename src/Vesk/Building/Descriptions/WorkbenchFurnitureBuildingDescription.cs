using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>A workbench furniture: the id of its workbench in "workbenches".</summary>
public class WorkbenchFurnitureBuildingDescription : FurnitureBuildingDescription
{
    public WorkbenchFurnitureBuildingDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Workbench = node!.GetString("workbench", string.Empty);
    }

    public string Workbench { get; }
}
