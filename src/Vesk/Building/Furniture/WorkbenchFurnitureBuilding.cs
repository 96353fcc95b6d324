/*
 * Builds the workbench its description names through the factory, keeps it as a saved sub-model
 * and leaves both set-up and the removal test to it.
 */
using Vesk.Content.Factories;
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>A workbench piece: the workbench of its description's kind, saved under "workbench".</summary>
public class WorkbenchFurnitureBuilding : FurnitureBuilding<WorkbenchFurnitureBuildingDescription>
{
    public WorkbenchFurnitureBuilding(string id, WorkbenchFurnitureBuildingDescription description, IBuilderModel builder)
        : base(id, description, builder)
    {
        var workbench = BuildingServices.Refs.Workbenches.Get<WorkbenchDescription>(description.Workbench)!;
        Workbench = AddProperty("workbench", FactoryManager.Factory.Build<Workbench>(workbench.Type, workbench.Id, workbench, builder.Location));
        ChangedEmitter.Listen(Workbench.ChangedSignal);
    }

    public Workbench Workbench { get; }

    /// <summary>
    /// FurnitureBuildings.Create calls this after the constructor has returned, so Workbench is
    /// already set here.
    /// </summary>
    public override void Init() => Workbench.Init();

    public override bool CheckRemove() => Workbench.IsEmpty();
}
