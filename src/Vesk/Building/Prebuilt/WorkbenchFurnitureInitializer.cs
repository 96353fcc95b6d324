using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>Fills a prebuilt workbench: inputs, output, and fuel when it burns fuel.</summary>
public class WorkbenchFurnitureInitializer : FurnitureInitializer<WorkbenchFurnitureBuilding, WorkbenchBuildingFurnitureLocationDescription>
{
    public WorkbenchFurnitureInitializer(IEntity location, WorkbenchFurnitureBuilding furnitureModel, WorkbenchBuildingFurnitureLocationDescription furnitureLocationDescription)
        : base(location, furnitureModel, furnitureLocationDescription)
    {
    }

    public override void Init()
    {
        var workbench = FurnitureModel.Workbench;
        var entry = FurnitureLocationDescription;
        Fill(workbench.InputInventories, entry.InputStack1);
        Fill(workbench.InputInventories, entry.InputStack2);
        Fill(workbench.OutputInventories, entry.OutputStack);
        if (workbench is FuelWorkbench fuel)
        {
            Fill(fuel.FuelInventories, entry.FuelStack);
        }

        // A new location fills its pieces before it joins the save, so no change reaches the bench:
        // it stamps the time and picks its recipe here, or it would stand idle until first touched.
        workbench.Update();
        workbench.UpdateRecipe();
    }

    private void Fill(IInventorySet set, (string Stack, ScriptNode Amount) from)
    {
        if (from.Stack.Length == 0)
        {
            return;
        }

        var amount = (int)Math.Truncate(from.Amount.Eval(new ScriptContext(Location, null)));
        set.AddStack(BuildingServices.CreateStack(from.Stack, amount));
    }
}
