using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// The sun's shadow map, on the main camera: before that camera draws, a hidden orthographic
/// camera looks along the sun at a square around the focus, draws the casters alone with the shadow
/// baker into a render texture, and the texture, its world-to-texture matrix and the opacity are
/// published as the global "_LightMapDynamic", "_shadowMatrix" and "_ShadowOpacity".
/// </summary>
public sealed class SunShadow : Component
{
    public const string ShadowPass = "shadow";

    private Camera? _viewCamera;
    private Camera? _shadowCamera;
    private RenderTexture? _texture;

    public Light? Sun { get; set; }

    /// <summary>What the square is centred on (the player); the view camera's own point when null.</summary>
    public Transform? Focus { get; set; }

    /// <summary>Side of the shadow texture in pixels (256, 512 or 1024 by quality).</summary>
    public int TextureSize { get; set; } = 512;

    /// <summary>Half the side of the shadowed square in world units.</summary>
    public float Radius { get; set; } = 20f;

    public float Opacity { get; set; } = 0.7f;

    /// <summary>Layers that cast; the ground never does, its shader carries no caster tag.</summary>
    public int CasterMask { get; set; } = ~(1 << Layers.Ground);

    public RenderTexture? Texture => _texture;

    public Matrix4x4 ShadowMatrix { get; private set; } = Matrix4x4.Identity;

    protected override void OnEnable()
    {
        _viewCamera = GetComponent<Camera>();
        if (_viewCamera != null)
        {
            _viewCamera.PreRender += RenderShadow;
        }
    }

    protected override void OnDisable()
    {
        if (_viewCamera != null)
        {
            _viewCamera.PreRender -= RenderShadow;
        }

        if (_shadowCamera != null)
        {
            SceneObject.Destroy(_shadowCamera.SceneObject);
            _shadowCamera = null;
        }

        _texture?.Destroy();
        _texture = null;
        Shader.SetGlobalTexture("_LightMapDynamic", null);
    }

    private void RenderShadow(Camera view)
    {
        if (Sun == null || !Sun.Enabled)
        {
            return;
        }

        if (_texture == null || _texture.Width != TextureSize)
        {
            _texture?.Destroy();
            _texture = new RenderTexture(TextureSize, TextureSize, 16) { Name = "shadow map", FilterMode = FilterMode.Point };
            _texture.Create();
        }

        _shadowCamera ??= MakeCamera();
        var direction = Vector3.Normalize(Sun.Transform.Forward);
        var centre = Focus?.Position ?? view.Transform.Position;

        // Snap the centre to whole texels in the light's frame so the edges do not crawl as it moves.
        var rotation = Sun.Transform.Rotation;
        var local = Vector3.Transform(centre, Quaternion.Inverse(rotation));
        var texel = 2f * Radius / TextureSize;
        local = new Vector3(MathF.Round(local.X / texel) * texel, MathF.Round(local.Y / texel) * texel, local.Z);
        centre = Vector3.Transform(local, rotation);

        var t = _shadowCamera.Transform;
        t.Position = centre - (direction * Radius * 4f);
        t.Rotation = rotation;
        _shadowCamera.OrthographicSize = Radius;
        _shadowCamera.NearClip = 0f;
        _shadowCamera.FarClip = Radius * 8f;
        _shadowCamera.CullingMask = CasterMask;
        _shadowCamera.TargetTexture = _texture;
        _shadowCamera.Render();

        ShadowMatrix = _shadowCamera.WorldToCameraMatrix * _shadowCamera.ProjectionMatrix * RenderMath.ClipToTexture;
        Shader.SetGlobalFloat("_ShadowOpacity", Opacity);
        Shader.SetGlobalTexture("_LightMapDynamic", _texture);
        Shader.SetGlobalMatrix("_shadowMatrix", ShadowMatrix);
    }

    private Camera MakeCamera()
    {
        var holder = new SceneObject("_Shadow Camera", SceneObject.Scene);
        var camera = holder.AddComponent<Camera>();
        camera.Enabled = false;
        camera.Orthographic = true;
        camera.AspectOverride = 1f;
        camera.BackgroundColor = Color.White;
        camera.StatisticsPass = ShadowPass;
        camera.Depth = -100;
        camera.SetReplacementShader(Shader.Find(BuiltinShaders.ShadowBaker), RenderPipeline.CasterTag);
        return camera;
    }
}
