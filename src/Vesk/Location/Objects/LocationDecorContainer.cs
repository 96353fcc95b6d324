using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Minimap;

namespace Vesk.Location.Objects;

/// <summary>The parts of a decoration template.</summary>
public sealed class LocationDecorContainer : Component
{
    public Transform Root { get; set; } = null!;

    public Transform UseTransform { get; set; } = null!;

    public SphereCollider? Collider { get; set; }

    public List<BoxCollider> ResourceCheckers { get; } = [];

    /// <summary>Flat marker meshes handed to the navigation build, hidden after it.</summary>
    public List<MeshRenderer> NavigationMarkers { get; } = [];

    public MinimapIconController? MiniMapIconLive { get; set; }

    public MinimapIconController? MiniMapIconLoot { get; set; }
}
