using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Lighting;

/// <summary>
/// The sun's shadows for the main camera: fits the shadowed square to the slice of the view at the shadow
/// distance ahead (0.9 to 1.0 of it), snaps its centre to whole texels in the light's frame so the edges do
/// not crawl, and hands size, opacity and focus to the engine's shadow pass.
/// </summary>
public sealed partial class MobileShadow : Component
{
    private SunShadow? _pass;
    private SceneObject? _focus;
    private Camera? _viewCamera;

    // The view camera's viewport-to-world as a delegate, made once per camera rather than every frame.
    private Camera? _toWorldCamera;
    private Func<Vector3, Vector3>? _toWorld;

    public Light? SunLight { get; set; }

    public Dimension TextureSize { get; set; } = Dimension.x512;

    public float ShadowDistance { get; set; } = 25f;

    public float ShadowOpacity { get; set; } = 0.7f;

    public bool SoftShadow { get; set; }

    public float BlurSize { get; set; } = 1f;

    public bool OverrideRotation { get; set; }

    public Quaternion OverrideSunRotation { get; set; } = Quaternion.Identity;

    /// <summary>Half the side of the shadowed square, from the last fit.</summary>
    public float FocusRadius { get; private set; }

    public Vector3 FocusCenter { get; private set; }

    public Matrix4x4 ShadowMatrix => _pass?.ShadowMatrix ?? Matrix4x4.Identity;

    public SunShadow? Pass => _pass;

    protected override void OnEnable()
    {
        _viewCamera = GetComponent<Camera>();
        _pass = GetComponent<SunShadow>() ?? AddComponent<SunShadow>();
        _pass.Enabled = true;
        _focus ??= new SceneObject("_Shadow Focus", SceneObject.Scene);
        _pass.Focus = _focus.Transform;
    }

    protected override void OnDisable()
    {
        if (_pass != null)
        {
            _pass.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_focus != null && !_focus.IsDestroyed)
        {
            SceneObject.Destroy(_focus);
        }
    }

    /// <summary>Fits the square before the frame draws (not at all while nothing draws the frames).</summary>
    protected override void LateUpdate()
    {
        if (RenderPipeline.IsDrawing)
        {
            UpdateFocus();
        }
    }

    public void UpdateFocus()
    {
        if (_pass == null || _viewCamera == null || SunLight == null)
        {
            return;
        }

        var rotation = OverrideRotation ? OverrideSunRotation : SunLight.Transform.Rotation;
        if (_toWorldCamera != _viewCamera)
        {
            _toWorldCamera = _viewCamera;
            _toWorld = _viewCamera.ViewportToWorldPoint;
        }

        var center = FindFrustrumCenter(_toWorld!, ShadowDistance, out var radius);
        center = SnapToTexels(center, rotation, SunLight.Transform.Position, (int)TextureSize, radius);
        FocusRadius = radius;
        FocusCenter = center;
        _focus!.Transform.Position = center;
        _pass.Sun = SunLight;
        _pass.TextureSize = (int)TextureSize;
        _pass.Radius = radius;
        _pass.Opacity = ShadowOpacity;
    }
}
