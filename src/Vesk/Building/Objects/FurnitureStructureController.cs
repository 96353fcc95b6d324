using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Inventories;
using Vesk.Play.Interactions;

namespace Vesk.Building.Objects;

/// <summary>A storage piece: a "chest" use target that the interaction opens as the loot page on its inventories.</summary>
public class FurnitureStructureController : BuilderStructureControllerBase, IStorageFurnitureTarget
{
    public const string Tag = "chest";

    private static readonly InventorySet _empty = new(null);

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public IFurnitureBuilding? FurnitureBuilding { get; private set; }

    public Collider? Collider => Container.Collider;

    public float Radius => Container.UseCollider?.Radius ?? 0f;

    public string ControllerTag => Tag;

    Transform ITargetController.Transform => Container.UseTransform;

    public NavigationObstacle? Obstacle => Container.Obstacles.FirstOrDefault();

    public bool CanUse() => true;

    public string FurnitureId => FurnitureBuilding?.Id ?? string.Empty;

    /// <summary>What the storage holds; a piece that is not a container holds an empty set.</summary>
    public InventorySet Inventories => (FurnitureBuilding as ContainerFurnitureBuilding)?.Inventories ?? _empty;

    public string LootSound => FurnitureView?.LootSound ?? string.Empty;

    public string AnalyticsTag => FurnitureView?.AnalyticsTag ?? string.Empty;

    private StructureView? FurnitureView => BuildingServices.Refs.FurnitureViews.TryGetValue(FurnitureId, out var view) ? view as StructureView : null;

    public override void OnAttach() => FurnitureBuilding = (IFurnitureBuilding)Building!;

    public override void OnDestroySceneObject() => OnDestroyObject?.Invoke(this);
}
