using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into draws: cameras in depth order, each raising the pre-cull callback,
/// culling renderers by layer and by world bounds against its frustum, picking each material's
/// shader variant, and handing the sorted draws to the device. The same code runs headless.
/// </summary>
public static partial class RenderPipeline
{
    private static readonly List<Camera> _cameras = [];
    private const int MaxNesting = 5;
    private static readonly List<DrawItem>[] _opaque = [.. Enumerable.Range(0, MaxNesting).Select(_ => new List<DrawItem>())];
    private static readonly List<DrawItem>[] _transparent = [.. Enumerable.Range(0, MaxNesting).Select(_ => new List<DrawItem>())];
    private static readonly List<Renderer> _renderers = [];
    private static readonly List<Camera> _allCameras = [];
    private static readonly Stack<Transform> _walk = new();
    private static long _gatheredAt = -1;
    private static int _depth;

    public static IRenderDevice? Device { get; set; }

    /// <summary>
    /// Whether anything draws the frames. A headless run that only plays the game has no device: work that
    /// only shapes what is drawn (billboards, shadow framing) may wait until something asks for it.
    /// </summary>
    public static bool IsDrawing => Device != null;

    public static FrameStatistics Statistics { get; } = new();

    /// <summary>Called after the cameras and before the overlay UI (world-space UI, effects).</summary>
    public static event Action? AfterCameras;

    /// <summary>Draws every enabled camera of the loaded scenes, lowest depth first.</summary>
    public static void RenderFrame()
    {
        // Poses the animators left for later are written before anything culls, skins or draws.
        BonePoses.WriteAllPending();
        Gathered();
        _cameras.Clear();
        foreach (var camera in _allCameras)
        {
            if (camera.Enabled)
            {
                _cameras.Add(camera);
            }
        }

        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        for (var i = 0; i < _cameras.Count; i++)
        {
            RenderCamera(_cameras[i]);
        }

        AfterCameras?.Invoke();
    }

    /// <summary>Culls and draws one camera now (also from inside another camera's callbacks).</summary>
    public static void RenderCamera(Camera camera)
    {
        if (Device == null || camera.IsDestroyed || _depth >= MaxNesting)
        {
            return;
        }

        // A camera drawn by hand (a see-through view, a shadow pass) sees the bones where they are too.
        BonePoses.WriteAllPending();

        _depth++;
        try
        {
            Camera.RaisePreCull(camera);
            camera.RaisePreRender();
            var draw = Describe(camera);
            var frustum = new FrustumPlanes(draw.View * (camera.CullingProjection ?? draw.Projection));

            // Nested renders (a shadow camera inside the main one's callback) use lists of their own depth.
            var opaque = _opaque[_depth - 1];
            var transparent = _transparent[_depth - 1];
            opaque.Clear();
            transparent.Clear();
            Collect(camera, draw, frustum, opaque, transparent);
            opaque.Sort(static (a, b) => a.Material.RenderQueue != b.Material.RenderQueue
                ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue)
                : a.Distance.CompareTo(b.Distance));
            transparent.Sort(static (a, b) => a.Material.RenderQueue != b.Material.RenderQueue
                ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue)
                : a.Renderer.SortingOrder != b.Renderer.SortingOrder
                    ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
                    : b.Distance.CompareTo(a.Distance));

            Device.BeginCamera(draw);
            foreach (var item in opaque)
            {
                Submit(camera, item);
            }

            foreach (var item in transparent)
            {
                Submit(camera, item);
            }

            Device.EndCamera();
            camera.TargetTexture?.MarkDrawn();
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>
    /// The renderers and cameras on the active objects of the loaded scenes, gathered without allocating
    /// (inactive branches are skipped whole), and gathered again only once an object, a component, a parent,
    /// a layer or a scene changed: a walk over every object, the interface's included, each frame took some
    /// tenth of a windowed frame's time.
    /// </summary>
    private static List<Renderer> Gathered()
    {
        if (_gatheredAt == SceneStructure.Version)
        {
            return _renderers;
        }

        _gatheredAt = SceneStructure.Version;
        _renderers.Clear();
        _allCameras.Clear();
        // By index: the list is an array behind an interface, whose enumerator would be allocated every frame.
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var i = roots.Count - 1; i >= 0; i--)
            {
                _walk.Push(roots[i].Transform);
            }

            while (_walk.Count > 0)
            {
                var t = _walk.Pop();
                var obj = t.SceneObject;
                if (!obj.ActiveSelf || obj.IsDestroyed)
                {
                    continue;
                }

                var components = obj.Components;
                for (var c = 0; c < components.Count; c++)
                {
                    if (components[c] is Renderer renderer)
                    {
                        _renderers.Add(renderer);
                    }
                    else if (components[c] is Camera camera)
                    {
                        _allCameras.Add(camera);
                    }
                }

                for (var c = t.ChildCount - 1; c >= 0; c--)
                {
                    _walk.Push(t.GetChild(c));
                }
            }
        }

        return _renderers;
    }

    /// <summary>The last frame in which a screen camera drew a surface that reads the reflection.</summary>
    public static long ReflectionSeenFrame { get; private set; } = -1;

    internal static void ResetFrameMarks()
    {
        ReflectionSeenFrame = -1;
        _gatheredAt = -1;
    }

    private static void Submit(Camera camera, in DrawItem item)
    {
        if (camera.TargetTexture == null && item.Variant.Defines.Contains(BuiltinShaders.ReflectionKeyword))
        {
            ReflectionSeenFrame = Core.Time.FrameCount;
        }

        Statistics.Count(camera.StatisticsPass, item.Mesh.TriangleCount);
        Device!.Draw(item);
    }

    private static CameraDraw Describe(Camera camera) => new(
        camera,
        camera.WorldToCameraMatrix,
        camera.ProjectionMatrix,
        camera.ViewPosition,
        camera.TargetTexture,
        camera.PixelWidth,
        camera.PixelHeight,
        camera.ClearFlags,
        camera.BackgroundColor,
        camera.InvertCulling,
        camera.DepthTest);

    private static void Collect(Camera camera, in CameraDraw draw, in FrustumPlanes frustum, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        var eye = draw.ViewPosition;
        foreach (var renderer in Gathered())
        {
            if (!renderer.Enabled || renderer.IsDestroyed || !renderer.IsVisibleTo(camera.CullingMask) || !TryPick(camera, renderer, out var mesh, out var material, out var variant))
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }

            var item = new DrawItem(renderer, mesh, material, variant, renderer.DrawMatrix, Vector3.DistanceSquared(eye, bounds.Center));
            (material.IsTransparent ? transparent : opaque).Add(item);
        }
    }
}
