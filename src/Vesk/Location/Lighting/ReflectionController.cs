using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;

namespace Vesk.Location.Lighting;

/// <summary>
/// The wet ground's mirror at the highest quality: before the main camera culls, the engine's planar
/// reflection is switched on (half resolution) or, below the highest quality, freed with its texture.
/// </summary>
public sealed class ReflectionController : Component
{
    public const float ClipPlaneOffset = 0.07f;

    private Camera? _viewCamera;
    private PlanarReflection? _reflection;
    private Func<int>? _quality;
    private bool _init;

    public bool ReflectionInScene { get; private set; }

    public bool NotSceneCam { get; set; } = true;

    public bool IsReflecting => _reflection is { Enabled: true };

    /// <summary>The mirror in the plane 0.07 above the ground: y becomes 0.14 - y.</summary>
    public static Matrix4x4 ReflectionMatrix => RenderMath.Reflection(new Vector4(0, 1, 0, -ClipPlaneOffset));

    /// <summary>Half the main camera's pixels, whole-number halves.</summary>
    public static (int Width, int Height) TextureSize(int pixelWidth, int pixelHeight) => (pixelWidth / 2, pixelHeight / 2);

    public void Init(LocationController? locationController, Func<int> quality)
    {
        _viewCamera = GetComponent<Camera>();
        _quality = quality;
        if (locationController != null)
        {
            ReflectionInScene = !string.IsNullOrEmpty(locationController.ViewDescription.LayerWetTexPath);
        }

        if (!_init)
        {
            Camera.OnPreCull += OnPreCullCustom;
        }

        _init = true;
    }

    public void OnPreCullCustom(Camera camera)
    {
        if ((camera != _viewCamera && NotSceneCam) || !_init)
        {
            return;
        }

        var q = _quality?.Invoke() ?? 2;
        ReflectionInScene = q > 1;
        if (q <= 1)
        {
            DisposeTexture();
            return;
        }

        if (_reflection == null)
        {
            _reflection = AddComponent<PlanarReflection>();
            _reflection.ClipPlaneOffset = ClipPlaneOffset;
        }

        _reflection.Enabled = true;
    }

    public void DisposeTexture()
    {
        if (_reflection != null)
        {
            SceneObject.Destroy(_reflection);
            _reflection = null;
        }
    }

    public void Dispose()
    {
        Camera.OnPreCull -= OnPreCullCustom;
        DisposeTexture();
        _init = false;
    }

    protected override void OnDestroy() => Dispose();
}
