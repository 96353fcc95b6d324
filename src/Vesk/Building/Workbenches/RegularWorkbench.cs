/*
 * Hands all elapsed time to MoveProgress while a recipe is active; otherwise Clear drops recipe
 * and progress, so time with a full output earns nothing later.
 */
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>"regular": works whenever a recipe is active.</summary>
public class RegularWorkbench : Workbench<WorkbenchDescription>
{
    public RegularWorkbench(string id, WorkbenchDescription description, ILocationModel? location)
        : base(id, description, location)
    {
    }

    protected override void InnerUpdate(double elapsedTime)
    {
        if (!IsRecipeActive())
        {
            Clear();
            return;
        }

        MoveProgress(elapsedTime);
    }
}
