using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Minimap;

namespace Vesk.Building.Objects;

/// <summary>The references of one structure object to its parts, set where its template is made.</summary>
public class BuilderStructureContainer : Component
{
    public SceneObject RootObject { get; set; } = null!;

    public Transform StructureTransform { get; set; } = null!;

    public BuilderRotationController RotatorController { get; set; } = null!;

    public Transform UseTransform { get; set; } = null!;

    public Collider? Collider { get; set; }

    public SphereCollider? UseCollider { get; set; }

    public BuilderCollider SelectorCollider { get; set; } = null!;

    public SceneObject SelectorObject { get; set; } = null!;

    public List<MeshRenderer> Renderers { get; } = [];

    public bool InstantiateDefaultMaterial { get; set; }

    public Material DefaultMaterial { get; set; } = null!;

    public Material DraftAvailableMaterial { get; set; } = null!;

    public Material DraftUnavailableMaterial { get; set; } = null!;

    public Material DisabledMaterial { get; set; } = null!;

    public SceneObject? SchemeObject { get; set; }

    public BuilderHatchController? HatchController { get; set; }

    public Transform? HatchTransform { get; set; }

    public Collider? HatchCollider { get; set; }

    public NavigationObstacle? HatchObstacle { get; set; }

    public Collider? AttackCollider { get; set; }

    public List<NavigationObstacle> Obstacles { get; } = [];

    public MinimapIconController? MiniMapIconLive { get; set; }

    /// <summary>The allowed turns in degrees, by rotation index.</summary>
    public List<int> Rotations { get; } = [];

    /// <summary>The dust that stays behind when the structure is destroyed with effect; inactive until then.</summary>
    public SceneObject? SfxDestroy { get; set; }

    public int RotationIndex { get; set; }
}
