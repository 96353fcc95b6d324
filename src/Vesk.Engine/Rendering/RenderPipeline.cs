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
    private static readonly List<DrawItem> _opaque = [];
    private static readonly List<DrawItem> _transparent = [];
    private static int _depth;

    public static IRenderDevice? Device { get; set; }

    public static FrameStatistics Statistics { get; } = new();

    /// <summary>Called after the cameras and before the overlay UI (world-space UI, effects).</summary>
    public static event Action? AfterCameras;

    /// <summary>Draws every enabled camera of the loaded scenes, lowest depth first.</summary>
    public static void RenderFrame()
    {
        _cameras.Clear();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var camera in scene.FindComponents<Camera>())
            {
                if (camera.Enabled)
                {
                    _cameras.Add(camera);
                }
            }
        }

        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in _cameras.ToArray())
        {
            RenderCamera(camera);
        }

        AfterCameras?.Invoke();
    }

    /// <summary>Culls and draws one camera now (also from inside another camera's callbacks).</summary>
    public static void RenderCamera(Camera camera)
    {
        if (Device == null || camera.IsDestroyed || _depth > 4)
        {
            return;
        }

        _depth++;
        try
        {
            Camera.RaisePreCull(camera);
            camera.RaisePreRender();
            var draw = Describe(camera);
            var frustum = new FrustumPlanes(draw.View * draw.Projection);

            // Nested renders (a shadow camera inside the main one's callback) use their own lists.
            var opaque = _depth == 1 ? _opaque : [];
            var transparent = _depth == 1 ? _transparent : [];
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

    private static void Submit(Camera camera, in DrawItem item)
    {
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
        camera.InvertCulling);

    private static void Collect(Camera camera, in CameraDraw draw, in FrustumPlanes frustum, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        var eye = draw.ViewPosition;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var renderer in scene.FindComponents<Renderer>())
            {
                if (!renderer.Enabled || !renderer.IsVisibleTo(camera.CullingMask) || !TryPick(camera, renderer, out var mesh, out var material, out var variant))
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
}
