using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.World.Locations;

namespace Vesk.Location.Lighting;

/// <summary>
/// Feeds the day lighting: copies the day clock's hour into the sun every 0.1 s (every second at the
/// lowest quality), applies the render quality (keywords, shadow size and softness) and the mist bounds,
/// and turns the player's own light off while the point light belongs to the weapon.
/// </summary>
public sealed class SunLightSystem : ControllerBase
{
    private Func<float> _hour = () => 12f;
    private Func<LocationDescription?> _location = () => null;
    private RenderController? _render;
    private VeskLightsManager? _lights;
    private bool _initialized;
    private float _updateLightSpeed = 0.1f;
    private float _wait;
    private bool _running;

    public SunSystem SunSystem { get; set; } = null!;

    public float UpdateLightSpeed => _updateLightSpeed;

    public bool IsInitialized => _initialized;

    /// <summary>With the game's day clock, render controller, lights and current location.</summary>
    public void Init()
    {
        _render = Flow.Render;
        _lights = View.Lights;
        Init(() => Core.Time?.DaytimeHour ?? 12f, () => Core.Map?.CurrentLocation?.Description);
        if (_render != null)
        {
            _render.QualityChangedSignal.Bind(OnQualityChanged);
        }

        _lights?.PointLightModeSignal.Bind(OnLightModeChanged);
    }

    /// <summary>With an hour and a location of the caller's (previews, tools).</summary>
    public void Init(Func<float> hour, Func<LocationDescription?> location)
    {
        _hour = hour;
        _location = location;
        _running = true;
        _wait = 0f;
        StepLight(0f);
        _initialized = true;
    }

    public void OnQualityChanged() => ApplyQuality(_render?.Quality ?? RenderController.QualityHigh, _render?.IsPaused ?? false);

    public void ApplyQuality(int quality, bool paused)
    {
        SunSystem.SetEnabled(!paused);
        if (!paused)
        {
            SetKeyword(BuiltinShaders.FogKeyword, true);
            SetKeyword(BuiltinShaders.HighKeyword, quality > 0);
            SetKeyword(BuiltinShaders.UltraKeyword, quality > 1);
            SetMystBounds(5f);
            SunSystem.SetQualitylevel(quality);
            SunSystem.Time = _hour();
        }

        _updateLightSpeed = quality <= 0 ? 1f : 0.1f;
    }

    public void OnLightModeChanged() =>
        SunSystem.SetSelfLightEnabled(_lights?.CurrentPointLightMode != VeskLightsManager.PointLightMode.Weapon);

    public void SetMystBounds(float distance)
    {
        if (_location() is not { } description)
        {
            return;
        }

        var s = description.ChunkScale;
        var hx = s * (description.ChunksCountX / 2f - 1) - 1;
        var hz = s * (description.ChunksCountZ / 2f - 1) - 1;
        Shader.SetGlobalVector("_MystBounds", new System.Numerics.Vector4(hx, hz, hz, distance));
    }

    /// <summary>One frame of the light routine: the hour is copied in at once, then after each wait.</summary>
    public void StepLight(float deltaTime)
    {
        if (!_running)
        {
            return;
        }

        _wait -= deltaTime;
        if (_wait > 0f)
        {
            return;
        }

        SunSystem.Time = _hour();
        _wait = _updateLightSpeed;
    }

    public override void Dispose() => _render?.QualityChangedSignal.Tear(OnQualityChanged);

    public void Deinitialize()
    {
        if (!_initialized)
        {
            return;
        }

        _lights?.PointLightModeSignal.Tear(OnLightModeChanged);
        _running = false;
        _initialized = false;
    }

    protected override void Update() => StepLight(Time.DeltaTime);

    protected override void OnDestroy() => Deinitialize();

    private void SetKeyword(string keyword, bool value)
    {
        if (value)
        {
            Shader.EnableKeyword(keyword);
        }
        else
        {
            Shader.DisableKeyword(keyword);
        }
    }
}
