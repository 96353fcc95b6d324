using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// A camera looking along its object's forward (+Z): perspective or orthographic, drawing the layers
/// in its culling mask into the screen or a render texture. Enabled cameras draw every frame in
/// depth order; a disabled one draws only when <see cref="Render"/> is called.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> _found = [];
    private static Camera? _main;
    private static long _mainFrame = -1;
    private static long _mainState = -1;
    private Matrix4x4? _worldToCamera;
    private Matrix4x4? _projection;

    /// <summary>Raised before any camera culls, with the camera about to draw (reflections hook here).</summary>
    public static event Action<Camera>? OnPreCull;

    /// <summary>Raised before this camera draws, after the global pre-cull callback.</summary>
    public event Action<Camera>? PreRender;

    private ProjectionKey? _projectionKey;
    private Matrix4x4 _keptProjection;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Width over height; taken from the target when not set.</summary>
    public float? AspectOverride { get; set; }

    public Color BackgroundColor { get; set; } = new(0.45f, 0.62f, 0.8f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Layers drawn, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Higher depth draws later, on top.</summary>
    public int Depth { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Front faces drawn as back faces (a mirrored view).</summary>
    public bool InvertCulling { get; set; }

    /// <summary>How its draws are tested against the depth already drawn (ordinary, or only where hidden).</summary>
    public CameraDepthTest DepthTest { get; set; }

    /// <summary>The name its draws are counted under in the frame statistics.</summary>
    public string StatisticsPass { get; set; } = "main";

    public Shader? ReplacementShader { get; private set; }

    public string? ReplacementTag { get; private set; }

    public float Aspect => AspectOverride ?? ((float)PixelWidth / PixelHeight);

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The first active camera tagged as the main camera.</summary>
    /// <remarks>Kept for the rest of the frame once found (it is asked for many times a frame), while it stays usable.</remarks>
    public static Camera? Main
    {
        get
        {
            // Also kept over frames while no object, component, switch or tag changed: the search would find it again.
            if ((_mainFrame == Time.FrameCount || _mainState == SceneStructure.StateVersion) && _main is { IsDestroyed: false, Enabled: true } kept
                && kept.SceneObject.ActiveInHierarchy && kept.SceneObject.CompareTag(MainCameraTag))
            {
                return kept;
            }

            _main = null;
            var scenes = SceneManager.LoadedScenes;
            for (var s = 0; s < scenes.Count; s++)
            {
                scenes[s].FindComponents(_found);
                foreach (var camera in _found)
                {
                    if (camera.SceneObject.CompareTag(MainCameraTag) && camera.Enabled)
                    {
                        _main = camera;
                        break;
                    }
                }

                if (_main != null)
                {
                    break;
                }
            }

            _found.Clear();
            _mainFrame = _main == null ? -1 : Time.FrameCount;
            _mainState = _main == null ? -1 : SceneStructure.StateVersion;
            return _main;
        }
    }

    /// <summary>World to view; the object's inverse transform unless set.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => _worldToCamera ?? Transform.WorldToLocalMatrix;
        set => _worldToCamera = value;
    }

    public Matrix4x4 ViewMatrix => WorldToCameraMatrix;

    public Matrix4x4 ProjectionMatrix
    {
        get => _projection ?? GetProjectionMatrix(Aspect);
        set => _projection = value;
    }

    public Vector3 ViewPosition => Matrix4x4.Invert(WorldToCameraMatrix, out var inverse) ? inverse.Translation : Transform.Position;

    /// <summary>
    /// The projection renderers are culled against, when it differs from the drawing one: an oblique
    /// projection's skewed far plane culls poorly, so a mirror culls with its plain frustum.
    /// </summary>
    public Matrix4x4? CullingProjection { get; set; }

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>The camera's own projection for an aspect; the last one is kept for as long as nothing it is made from changes.</summary>
    /// <remarks>A marker over the world asks for it every frame, and the drawing a few times a frame.</remarks>
    public Matrix4x4 GetProjectionMatrix(float aspect)
    {
        var size = Orthographic ? OrthographicSize : FieldOfView;
        var key = new ProjectionKey(Orthographic, Bits(size), Bits(aspect), Bits(NearClip), Bits(FarClip));
        if (_projectionKey != key)
        {
            _projectionKey = key;
            _keptProjection = Orthographic
                ? RenderMath.Orthographic(OrthographicSize, aspect, NearClip, FarClip)
                : RenderMath.Perspective(FieldOfView, aspect, NearClip, FarClip);
        }

        return _keptProjection;

        static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    }

    /// <summary>The projection clipped at a plane given in view space, for mirrored views.</summary>
    public Matrix4x4 CalculateObliqueMatrix(Vector4 viewPlane) => RenderMath.Oblique(ProjectionMatrix, viewPlane);

    /// <summary>Draws materials whose shader has the tag (any material when null) with another shader.</summary>
    public void SetReplacementShader(Shader shader, string? tag)
    {
        ReplacementShader = shader;
        ReplacementTag = string.IsNullOrEmpty(tag) ? null : tag;
    }

    public void ResetReplacementShader()
    {
        ReplacementShader = null;
        ReplacementTag = null;
    }

    /// <summary>Draws this camera now into its target (or the screen).</summary>
    public void Render() => RenderPipeline.RenderCamera(this);

    internal static void RaisePreCull(Camera camera) => OnPreCull?.Invoke(camera);

    internal void RaisePreRender() => PreRender?.Invoke(this);

    internal static void ResetGlobalCallbacks()
    {
        OnPreCull = null;
        _main = null;
        _mainFrame = -1;
    }

    private readonly record struct ProjectionKey(bool Orthographic, int Size, int Aspect, int Near, int Far);
}
