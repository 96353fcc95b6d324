using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Play.Targeting;
using Vesk.Building.Model;

namespace Vesk.Building.Objects;

/// <summary>A built wall: away from home a "wall" use target that a fitting bomb blows up.</summary>
public class WallStructureController : BuildingStructureController, IPlacedWallTarget, IWallController
{
    public const string Tag = "wall";

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public Collider? Collider => Container.UseCollider;

    public float Radius => Container.UseCollider?.Radius ?? 0f;

    public string ControllerTag => Tag;

    Transform ITargetController.Transform => Container.UseTransform;

    public NavigationObstacle? Obstacle => Container.Obstacles.FirstOrDefault();

    /// <summary>The tier of bomb that breaks it: its current grade's level.</summary>
    public int Tier => GradeableBuilding!.CurrentGradeDescription.Level;

    public float DestroyDuration => GradeableBuilding!.CurrentGradeDescription.DestroyDuration;

    double IWallController.DestroyDuration => DestroyDuration;

    /// <summary>Where the wall stands: the explosion and the fuse's bar are placed by it.</summary>
    public System.Numerics.Vector3 Position => Container.UseTransform.Position;

    public bool CanUse() => BuilderPlace.IsAwayFromHome(BuilderController);

    /// <summary>The end of the wall-breaking activity: the model drops the wall and its object goes with the dust.</summary>
    public void DestroyWall()
    {
        if (BuilderController == null || Building == null)
        {
            return;
        }

        var cell = new BuilderCellCoords(Building.X + 2, Building.Y + 2);
        BuilderController.TryDestroyBuildingInModel(StructureView.StructureType, false, cell);
        BuilderController.DestroyBuilding(StructureView, cell.X, cell.Z, true);
    }

    public override void OnDestroySceneObject() => OnDestroyObject?.Invoke(this);
}
