using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// The scene mirrored in the horizontal plane through the origin, drawn at half the main camera's
/// resolution without the ground and published as the global "_ReflectionTex" for the wet ground
/// to read. On the main camera; the location enables it only at the highest quality.
/// </summary>
public sealed class PlanarReflection : Component
{
    public const string ReflectionPass = "reflection";

    private Camera? _viewCamera;
    private Camera? _reflectionCamera;
    private RenderTexture? _texture;

    /// <summary>Layers reflected; the ground and the water are never drawn into their own mirror.</summary>
    public int ReflectLayers { get; set; } = ~((1 << Layers.Ground) | (1 << Layers.Water));

    /// <summary>Lifts the clip plane a little so what touches the ground does not flicker at the seam.</summary>
    public float ClipPlaneOffset { get; set; } = 0.05f;

    /// <summary>How far the mirror reaches; beyond it the fog hides a reflection anyway and drawing it costs triangles.</summary>
    public float ReflectDistance { get; set; } = 35f;

    public RenderTexture? Texture => _texture;

    protected override void OnEnable()
    {
        _viewCamera = GetComponent<Camera>();
        if (_viewCamera != null)
        {
            _viewCamera.PreRender += RenderReflection;
        }
    }

    protected override void OnDisable()
    {
        if (_viewCamera != null)
        {
            _viewCamera.PreRender -= RenderReflection;
        }

        if (_reflectionCamera != null)
        {
            SceneObject.Destroy(_reflectionCamera.SceneObject);
            _reflectionCamera = null;
        }

        _texture?.Destroy();
        _texture = null;
        Shader.SetGlobalTexture(BuiltinShaders.ReflectionTexture, null);
    }

    /// <summary>The world-to-camera matrix of the mirrored view and its projection clipped at the plane.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) MirroredView(Camera view, float clipOffset, float distance = float.PositiveInfinity) =>
        MirroredView(view, clipOffset, distance, out _);

    /// <summary>The mirrored view; <paramref name="plain"/> is its projection before clipping, for culling.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) MirroredView(Camera view, float clipOffset, float distance, out Matrix4x4 plain)
    {
        var mirror = RenderMath.Reflection(new Vector4(0, 1, 0, 0));
        var worldToCamera = mirror * view.WorldToCameraMatrix;
        Matrix4x4.Invert(worldToCamera, out var cameraToWorld);
        var plane = new Vector4(0, 1, 0, -clipOffset);
        var viewPlane = new Vector4(
            Vector4.Dot(new Vector4(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13, cameraToWorld.M14), plane),
            Vector4.Dot(new Vector4(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23, cameraToWorld.M24), plane),
            Vector4.Dot(new Vector4(cameraToWorld.M31, cameraToWorld.M32, cameraToWorld.M33, cameraToWorld.M34), plane),
            Vector4.Dot(new Vector4(cameraToWorld.M41, cameraToWorld.M42, cameraToWorld.M43, cameraToWorld.M44), plane));
        var projection = view.Orthographic || distance >= view.FarClip
            ? view.ProjectionMatrix
            : RenderMath.Perspective(view.FieldOfView, view.Aspect, view.NearClip, MathF.Max(distance, view.NearClip * 2f));
        plain = projection;
        return (worldToCamera, RenderMath.Oblique(projection, viewPlane));
    }

    private void RenderReflection(Camera view)
    {
        // Nothing that reads the mirror was on screen last frame (nor this one so far): skip the
        // whole pass. A surface coming into view shows the mirror from its second frame on.
        if (_texture != null && RenderPipeline.ReflectionSeenFrame < Core.Time.FrameCount - 1)
        {
            return;
        }

        var width = Math.Max(1, view.PixelWidth / 2);
        var height = Math.Max(1, view.PixelHeight / 2);
        if (_texture == null || _texture.Width != width || _texture.Height != height)
        {
            _texture?.Destroy();
            _texture = new RenderTexture(width, height, 16) { Name = "reflection" };
            _texture.Create();
        }

        _reflectionCamera ??= MakeCamera();
        var (worldToCamera, projection) = MirroredView(view, ClipPlaneOffset, ReflectDistance, out var plain);
        _reflectionCamera.WorldToCameraMatrix = worldToCamera;
        _reflectionCamera.ProjectionMatrix = projection;
        _reflectionCamera.CullingProjection = plain;
        _reflectionCamera.BackgroundColor = RenderSettings.AmbientSkyColor;
        _reflectionCamera.CullingMask = ReflectLayers;
        _reflectionCamera.TargetTexture = _texture;
        _reflectionCamera.Render();
        Shader.SetGlobalTexture(BuiltinShaders.ReflectionTexture, _texture);
    }

    private Camera MakeCamera()
    {
        var camera = new SceneObject("_Reflection Camera", SceneObject.Scene).AddComponent<Camera>();
        camera.Enabled = false;
        camera.Depth = -100;
        camera.InvertCulling = true;
        camera.StatisticsPass = ReflectionPass;
        return camera;
    }
}
