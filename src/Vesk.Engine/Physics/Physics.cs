using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>
/// The physics as the game asks it: ray casts by layer mask, the layers that ignore each other, and
/// gravity. Queries see colliders where the last physics step (or <see cref="SyncTransforms"/>) put them.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Scenes.Layers.IgnoreRaycast);

    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly int[] _ignoredLayers = new int[32];

    /// <summary>Moves on with every change of which layers ignore each other (trigger contacts depend on it).</summary>
    internal static int LayerVersion { get; private set; }

    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Native.Gravity;
        set => PhysicsWorld.Current.Native.Gravity = value;
    }

    /// <summary>Whether ray casts hit triggers when a call does not say.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.Current.Raycast(ray, maxDistance, layerMask, QueriesHitTriggers, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every collider along the ray, nearest first, one hit each.</summary>
    public static IReadOnlyList<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.Current.RaycastAll(ray, maxDistance, layerMask, QueriesHitTriggers);

    /// <summary>Makes colliders on the two layers pass through each other (triggers included), or stop doing so.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        LayerVersion++;
        if (ignore)
        {
            _ignoredLayers[layer1] |= 1 << layer2;
            _ignoredLayers[layer2] |= 1 << layer1;
        }
        else
        {
            _ignoredLayers[layer1] &= ~(1 << layer2);
            _ignoredLayers[layer2] &= ~(1 << layer1);
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and < 32 && layer2 is >= 0 and < 32 && (_ignoredLayers[layer1] & (1 << layer2)) != 0;

    /// <summary>A trigger handler started or stopped listening (<see cref="ITriggerHearing"/>): the next frame looks at every contact again.</summary>
    public static void TriggerHearingChanged() => PhysicsWorld.Current.MarkTriggerInputsChanged();

    /// <summary>Puts the bodies where their transforms are now, so a query in the same frame sees moved objects.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms();

    /// <summary>Runs the physics of one frame: the engine host calls it between the frame's updates and late updates.</summary>
    internal static void RunFrame(float deltaTime) => PhysicsWorld.Current.RunFrame(deltaTime);

    /// <summary>A new host starts with an empty world and the default settings.</summary>
    internal static void Reset()
    {
        PhysicsWorld.Reset();
        Array.Clear(_ignoredLayers);
        LayerVersion++;
        QueriesHitTriggers = true;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31");
        }
    }
}
