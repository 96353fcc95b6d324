using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.World.Locations;

namespace Vesk.Location.Minimap;

/// <summary>
/// The radar of the player's surroundings: an orthographic camera above the followed point renders a
/// square texture for the HUD; around the playable ground lies the exit ring, fading from green at the
/// ground's edge to nothing 50 units out, over a quad that marks the playable ground.
/// </summary>
public sealed partial class MiniMapRenderer : Component
{
    private RenderTexture? _renderTexture;
    private SceneObject? _exitZoneObject;

    public Camera Camera { get; set; } = null!;

    public Transform CameraStand { get; set; } = null!;

    /// <summary>The HUD image that shows the texture; none leaves the texture unshown (the previews).</summary>
    public RawImage? RadarRender { get; set; }

    public float Radius { get; set; } = 30f;

    public int RenderTextureResolution { get; set; } = 256;

    public Color ExitZoneInnerColor { get; set; } = new(0f, 1f, 0f, 0.65f);

    public Color ExitZoneOuterColor { get; set; } = new(0f, 0f, 0f, 0f);

    public Color GameZoneColor { get; set; } = new(0.6f, 0.6f, 0.4f, 0.65f);

    public bool FollowCharacter { get; set; } = true;

    public Vector3 FollowPosition { get; set; }

    public Transform? CharacterTransform { get; set; }

    public RenderTexture? Texture => _renderTexture;

    public SceneObject? ExitZone => _exitZoneObject;

    /// <summary>Sets up the texture and the exit ring for a location built under the given root.</summary>
    public void Init(LocationDescription description, Transform locationRoot, Transform? character)
    {
        CharacterTransform = character;
        _renderTexture?.Destroy();
        _renderTexture = new RenderTexture(RenderTextureResolution, RenderTextureResolution, 0) { Name = "minimap" };
        _renderTexture.Create();
        Camera.TargetTexture = _renderTexture;
        Camera.Orthographic = true;
        Camera.AspectOverride = 1f;
        Camera.StatisticsPass = "minimap";
        Camera.Enabled = true;
        if (RadarRender != null)
        {
            RadarRender.Texture = _renderTexture;
            RadarRender.Enabled = false;
            RadarRender.Enabled = true;
        }

        var s = description.ChunkScale;
        var b = description.ChunkBorder;
        var innerX = s * (description.ChunksCountX - 2 * b);
        var innerZ = s * (description.ChunksCountZ - 2 * b);
        CreateExitZone(innerX, innerX + 100f, innerZ, innerZ + 100f, locationRoot);
    }

    public void Follow()
    {
        Camera.OrthographicSize = Radius;
        if (FollowCharacter)
        {
            if (CharacterTransform != null && !CharacterTransform.SceneObject.IsDestroyed)
            {
                CameraStand.Position = CharacterTransform.Position;
            }
        }
        else
        {
            CameraStand.Position = FollowPosition;
        }
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDestroy()
    {
        DestroyExitZone();
        if (Camera != null)
        {
            Camera.TargetTexture = null;
        }

        if (RadarRender != null)
        {
            RadarRender.Texture = null;
        }

        _renderTexture?.Destroy();
        _renderTexture = null;
    }

    private void DestroyExitZone()
    {
        if (_exitZoneObject != null && !_exitZoneObject.IsDestroyed)
        {
            SceneObject.Destroy(_exitZoneObject);
        }

        _exitZoneObject = null;
    }
}
