using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;

namespace Vesk.Building.Objects;

/// <summary>A storage piece: a "chest" use target that the interaction opens as the loot page on its inventories.</summary>
public class FurnitureStructureController : BuilderStructureControllerBase, IUseTargetController
{
    public const string Tag = "chest";

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public IFurnitureBuilding? FurnitureBuilding { get; private set; }

    public Collider? Collider => Container.Collider;

    public float Radius => Container.UseCollider?.Radius ?? 0f;

    public string ControllerTag => Tag;

    Transform ITargetController.Transform => Container.UseTransform;

    public NavigationObstacle? Obstacle => Container.Obstacles.FirstOrDefault();

    public bool CanUse() => true;

    public override void OnAttach() => FurnitureBuilding = (IFurnitureBuilding)Building!;

    public override void OnDestroySceneObject() => OnDestroyObject?.Invoke(this);
}
