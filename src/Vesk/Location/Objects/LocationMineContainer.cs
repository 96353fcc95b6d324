using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Minimap;

namespace Vesk.Location.Objects;

/// <summary>The parts of a resource-node template, set where the template is built.</summary>
public sealed class LocationMineContainer : Component
{
    public Transform Root { get; set; } = null!;

    /// <summary>The visual part: takes the placement's turn and scale, the root stays unturned.</summary>
    public Transform MeshTransform { get; set; } = null!;

    public NavigationObstacle[] Obstacles { get; set; } = [];

    public Collider? ColliderDistance { get; set; }

    public SphereCollider? UseCollider { get; set; }

    public Transform? ResourceTransform { get; set; }

    public Rigidbody? ResourceRigidbody { get; set; }

    public MeshRenderer? ResourceRenderer { get; set; }

    public FadeMaterial FadeMaterial { get; set; } = new(Material.Default);

    public SceneObject? FractureObject { get; set; }

    public MeshRenderer? FractureRenderer { get; set; }

    public float DissolveSpeed { get; set; } = 1f;

    public MinimapIconController? MiniMapIconLive { get; set; }
}
