using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Minimap;

namespace Vesk.Location.Objects;

/// <summary>The parts of a chest template.</summary>
public sealed class LocationChestContainer : Component
{
    public Transform Root { get; set; } = null!;

    public Collider? Collider { get; set; }

    public Transform UseTransform { get; set; } = null!;

    /// <summary>Its bounds are the chest's building footprint.</summary>
    public SphereCollider? UseCollider { get; set; }

    /// <summary>Nothing else is placed inside this box.</summary>
    public BoxCollider? ResourceChecker { get; set; }

    public Transform? ChestLidTransform { get; set; }

    public Vector3 ChestLidOpenRotation { get; set; }

    public List<MeshRenderer> Renderers { get; } = [];

    /// <summary>The candles of a night stash; they go out on the "Hide" trigger.</summary>
    public List<CandleFlame> CandleAnimators { get; } = [];

    public MinimapIconController? MiniMapIconLive { get; set; }

    public MinimapIconController? MiniMapIconLoot { get; set; }
}
