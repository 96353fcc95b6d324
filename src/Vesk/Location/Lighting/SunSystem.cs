/*
 * Works through a dirty flag: setting the hour, quality, self-light switch or camera distance
 * factor marks it, and LateUpdate then renders once for however many changes came before it.
 * Render reads the profile at the current fraction of the day and hands the results to the lights,
 * the shadow, the camera and the global render and shader settings. Some setters also write their
 * own part at once, ahead of that render. While the system is disabled the flag stays set, so the
 * waiting change is drawn after it is enabled again.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Lighting;

/// <summary>
/// Turns an hour of the day into the scene's light: ambient, the sun's colour and direction, the player's
/// own light, shadow strength, fog distances and mist colour. Renders only in a frame where something changed.
/// </summary>
public sealed class SunSystem : Component
{
    /// <summary>
    /// Indexed by the quality level clamped to the array, so it must run from low to high: 0 gives
    /// x256, 1 gives x512, 2 and above give x1024.
    /// </summary>
    public static readonly Dimension[] ShadowQuality = [Dimension.x256, Dimension.x512, Dimension.x1024];

    private float _time = 12f;
    private float _fogDistanceFactor = 1f;
    private bool _isDirty;
    private bool _isEnabled = true;
    private bool _selfLightEnabled = true;

    public DayLightProfile Profile { get; set; } = DayLightProfile.Default;

    public Light? SunLight { get; set; }

    public Light? SelfLight { get; set; }

    public Camera? Camera { get; set; }

    public MobileShadow? Shadow { get; set; }

    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _isDirty = true;
        }
    }

    public bool IsDirty => _isDirty;

    public bool IsEnabled => _isEnabled;

    public int RenderCount { get; private set; }

    /// <summary>
    /// Hour 18 gives 0.75. Nothing wraps the hour, so 24 gives 1 and not 0.
    /// </summary>
    private float DayFraction => _time / 24f;

    public void SetTime(float time) => Time = time;

    public void SetEnabled(bool isEnabled)
    {
        if (isEnabled == _isEnabled)
        {
            return;
        }

        _isEnabled = isEnabled;
        // Or-ing asks for a render on switching on, yet keeps a request already waiting on
        // switching off.
        _isDirty |= isEnabled;
    }

    public void SetQualitylevel(int qualityLevel)
    {
        if (Shadow != null)
        {
            Shadow.TextureSize = ShadowQuality[Math.Clamp(qualityLevel, 0, ShadowQuality.Length - 1)];
            Shadow.SoftShadow = qualityLevel > 1;
            Shadow.BlurSize = 1.2f;
        }

        _isDirty = true;
    }

    public void SetSelfLightEnabled(bool isEnabled)
    {
        if (isEnabled == _selfLightEnabled)
        {
            return;
        }

        _selfLightEnabled = isEnabled;
        if (SelfLight != null)
        {
            // The switch alone does not light it: with no colour channel above 0.01 the light
            // stays off. Render repeats the test after the hour has changed the colour.
            SelfLight.Enabled = isEnabled && MaxComponent(SelfLight.Color) > 0.01f;
        }

        _isDirty = true;
    }

    public void SetCameraDistanceFactor(float cameraDistanceFactor)
    {
        // Kept so that Render scales the fog of later hours by the same factor. The shadow
        // distance is written only here: a factor of 2 gives 58.
        _fogDistanceFactor = cameraDistanceFactor;
        Shader.SetGlobalFloat("_FogNearDistance", Profile.FogDistanceMin.Evaluate(DayFraction) * cameraDistanceFactor);
        Shader.SetGlobalFloat("_FogFarDistance", cameraDistanceFactor * Profile.FogDistanceMax.Evaluate(DayFraction));
        if (Shadow != null)
        {
            Shadow.ShadowDistance = cameraDistanceFactor * 29f;
        }

        _isDirty = true;
    }

    public void SetSelfLightPosition(Vector3 position)
    {
        if (SelfLight != null)
        {
            SelfLight.Transform.Position = position;
        }
    }

    public void Render()
    {
        var t = DayFraction;
        var ambient = Profile.AmbientColor.Evaluate(t);
        RenderSettings.AmbientColor = ambient;
        // The sky is the ambient light raised most in blue, each channel capped at 1: a grey of
        // 0.5 becomes 0.6, 0.625, 0.675.
        RenderSettings.AmbientSkyColor = new Color(MathF.Min(1f, ambient.R * 1.2f), MathF.Min(1f, ambient.G * 1.25f), MathF.Min(1f, ambient.B * 1.35f));
        if (SunLight != null)
        {
            SunLight.Color = Profile.SunColor.Evaluate(t);
            SunLight.Transform.Rotation = EulerMath.FromEuler(Profile.SunRotationX.Evaluate(t), Profile.SunRotationY.Evaluate(t), 0f);
        }

        if (SelfLight != null)
        {
            SelfLight.Color = Profile.SelfColor.Evaluate(t);
            SelfLight.Enabled = _selfLightEnabled && MaxComponent(SelfLight.Color) > 0.01f;
        }

        if (Shadow != null)
        {
            Shadow.ShadowOpacity = Profile.ShadowOpacity.Evaluate(t);
        }

        Shader.SetGlobalFloat("_FogNearDistance", _fogDistanceFactor * Profile.FogDistanceMin.Evaluate(t));
        Shader.SetGlobalFloat("_FogFarDistance", _fogDistanceFactor * Profile.FogDistanceMax.Evaluate(t));
        // Mist, fog and camera background share one colour, so distant ground fades into the tone
        // behind it.
        var myst = Profile.MystColor.Evaluate(t);
        Shader.SetGlobalColor("_MystColor", myst);
        RenderSettings.FogColor = myst;
        if (Camera != null)
        {
            Camera.BackgroundColor = myst;
        }

        RenderCount++;
    }

    /// <summary>The step after the frame's updates: renders once when something changed.</summary>
    public void RenderIfDirty()
    {
        if (_isDirty && _isEnabled)
        {
            // Cleared before rendering, so a change raised during Render waits for the next frame
            // and is not lost.
            _isDirty = false;
            Render();
        }
    }

    protected override void LateUpdate() => RenderIfDirty();

    private static float MaxComponent(Color color) => MathF.Max(color.R, MathF.Max(color.G, color.B));
}
