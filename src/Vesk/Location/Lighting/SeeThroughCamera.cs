using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Art;

namespace Vesk.Location.Lighting;

/// <summary>
/// The see-through pass of the location: a camera drawn right after the view camera with its very view and
/// projection, clearing nothing, that shows in one flat colour the parts of a figure something nearer hides
/// (the player behind a tree or a wall). The figure's body is moved onto the see-through layer, which every
/// other camera draws as before; its camera carries an <see cref="XRayReplacement"/> and draws only there.
/// A body hides parts of itself too (an arm behind the chest, the skin under the clothes): a second camera,
/// the cover, then draws the body once more as it is, at exactly its own depth, over what of it is seen, and
/// only on the pixels the silhouette took (so smoke or a see-through wall in front of him stays in front).
/// </summary>
public sealed class SeeThroughCamera : Component
{
    public const string ColorProperty = "_XRayColor";
    public const string StatisticsPass = "xray";

    /// <summary>A cool rune blue, apart from every earth and leaf colour of the world.</summary>
    public static readonly Color SilhouetteColor = Palette.Rune.WithAlpha(0.55f);

    private SceneObject? _shown;
    private int _shownLayer;
    private Camera? _camera;

    /// <summary>The camera whose view this one repeats.</summary>
    public Camera? ViewCamera { get; set; }

    /// <summary>The body to show through what hides it, asked every frame (none while there is nobody).</summary>
    public Func<SceneObject?>? Target { get; set; }

    /// <summary>
    /// How much nearer than the body something must stand for the body to show through it, in world units:
    /// feet a little sunk in a floor or the grass at the shins are no reason for a silhouette.
    /// </summary>
    public float Tolerance { get; set; } = 0.3f;

    /// <summary>Switched off where the see-through would get in the way (build mode).</summary>
    public Func<bool>? Suppressed { get; set; }

    public Camera Camera => _camera ??= GetComponent<Camera>() ?? throw new InvalidOperationException($"'{Name}' has no camera");

    /// <summary>Draws the body as it is over its own silhouette, after the see-through camera.</summary>
    public Camera? Cover { get; private set; }

    /// <summary>The see-through camera under a view camera's object, drawn just after it.</summary>
    public static SeeThroughCamera Create(Camera view, Func<SceneObject?> target)
    {
        ArgumentNullException.ThrowIfNull(view);
        var obj = new SceneObject("SeeThrough Camera", view.Transform);
        var camera = Pass(obj, view.Depth + 1, CameraDepthTest.Hidden);
        obj.AddComponent<XRayReplacement>();
        var cover = Pass(new SceneObject("SeeThrough Cover", obj.Transform), view.Depth + 2, CameraDepthTest.OverHidden);
        var seeThrough = obj.AddComponent<SeeThroughCamera>();
        seeThrough.ViewCamera = view;
        seeThrough.Target = target;
        seeThrough.Cover = cover;
        camera.PreRender += seeThrough.Follow;
        cover.PreRender += seeThrough.Follow;
        return seeThrough;
    }

    // A camera of the see-through layer over what is drawn, switched on only while there is a body to show.
    private static Camera Pass(SceneObject obj, int depth, CameraDepthTest test)
    {
        var camera = obj.AddComponent<Camera>();
        camera.Enabled = false;
        camera.Depth = depth;
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.CullingMask = 1 << Layers.SeeThrough;
        camera.DepthTest = test;
        camera.StatisticsPass = StatisticsPass;
        return camera;
    }

    protected override void OnEnable()
    {
        Shader.SetGlobalColor(ColorProperty, SilhouetteColor);
    }

    protected override void OnDisable()
    {
        if (Cover != null)
        {
            Cover.Enabled = false;
        }

        Camera.Enabled = false;
        Show(null);
    }

    protected override void OnDestroy() => Show(null);

    protected override void LateUpdate()
    {
        var view = ViewCamera;
        var target = Target?.Invoke();
        var viewing = view is { IsDestroyed: false, Enabled: true } && view.SceneObject.ActiveInHierarchy;
        Show(target is { IsDestroyed: false } ? target : null);
        Camera.Enabled = viewing && _shown != null && Suppressed?.Invoke() != true;
        if (Cover is { IsDestroyed: false } cover)
        {
            cover.Enabled = Camera.Enabled;
        }
    }

    private void Follow(Camera camera)
    {
        if (ViewCamera is not { IsDestroyed: false } view)
        {
            return;
        }

        var toView = view.WorldToCameraMatrix;
        var projection = view.ProjectionMatrix;
        camera.WorldToCameraMatrix = toView;
        camera.TargetTexture = view.TargetTexture;
        if (camera == Camera && _shown != null)
        {
            var depth = Vector3.Transform(_shown.Transform.Position, toView).Z;
            projection = PulledNearer(projection, depth, Tolerance);
        }

        camera.ProjectionMatrix = projection;
    }

    /// <summary>
    /// The projection with every depth made smaller by what <paramref name="distance"/> less of it gives at
    /// <paramref name="depth"/> ahead of the eye; the picture itself does not move (x, y and w stay).
    /// </summary>
    public static Matrix4x4 PulledNearer(Matrix4x4 projection, float depth, float distance)
    {
        float Ndc(float z) => ((z * projection.M33) + projection.M43) / ((z * projection.M34) + projection.M44);
        var near = Math.Max(depth - distance, 1e-3f);
        var shift = Ndc(depth) - Ndc(near);
        if (!float.IsFinite(shift) || shift <= 0)
        {
            return projection;
        }

        var pulled = projection;
        pulled.M13 -= shift * projection.M14;
        pulled.M23 -= shift * projection.M24;
        pulled.M33 -= shift * projection.M34;
        pulled.M43 -= shift * projection.M44;
        return pulled;
    }

    // Gives the previous body its own layer back before taking the new one.
    private void Show(SceneObject? target)
    {
        if (ReferenceEquals(target, _shown))
        {
            return;
        }

        if (_shown is { IsDestroyed: false } old && old.Layer == Layers.SeeThrough)
        {
            old.Layer = _shownLayer;
        }

        _shown = target;
        if (target != null)
        {
            _shownLayer = target.Layer;
            target.Layer = Layers.SeeThrough;
        }
    }
}
