/*
 * Looks up the view of a gradeable building's current or next grade by that grade's id. The grade
 * is read from the model on each call, so nothing here needs refreshing after an upgrade.
 */
using Vesk.Content;
using Vesk.Building.Model;

namespace Vesk.Building.Objects;

/// <summary>A foundation (and, through the wall class, a wall): a gradeable piece whose views follow its grade.</summary>
public class BuildingStructureController : BuilderStructureControllerBase
{
    public IGradeableBuilding? GradeableBuilding { get; private set; }

    /// <summary>
    /// Until this runs, as on a draft, GradeableBuilding is null and both view getters answer null.
    /// </summary>
    public override void OnAttach() => GradeableBuilding = (IGradeableBuilding)Building!;

    public override StructureView? GetCurrentStructureView() =>
        GradeableBuilding?.CurrentGradeDescription is Content.Descriptions.Description grade ? ViewOf(grade.Id) : null;

    /// <summary>
    /// Also null at the last grade, where the model has no next description.
    /// </summary>
    public override StructureView? GetNextStructureView() =>
        GradeableBuilding?.NextGradeDescription is Content.Descriptions.Description grade ? ViewOf(grade.Id) : null;

    public override void OnDestroySceneObject()
    {
    }

    private StructureView? ViewOf(string id) => Refs.GradesViews.Get<StructureView>(id);
}
