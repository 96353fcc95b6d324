/*
 * Turns the hour of the day into light, ambient, sky and fog settings. UpdateTime copies the hour
 * from the app core and Render pushes everything out, so the two are called in that order. Each
 * Render stamps _lastRenderTime, which restarts the delay that Update waits for. Without a bound
 * core the hour stays at noon, and without a core or flow Update does nothing.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Foundation;
using EngineTime = Vesk.Engine.Core.Time;

namespace Vesk.Scenes.Map;

/// <summary>
/// Colours the map's sun, ambient light and sky by the hour of the game's day, sets the fog distances
/// and switches the quality keywords; at most five times a second, and not while a full-screen dialog
/// pauses rendering.
/// </summary>
public sealed class MapLightView : VeskAsset
{
    public const float RenderDelay = 0.2f;
    public const string MystColor = "_MystColor";
    public const string MystBounds = "_MystBounds";

    private VeskAppCore? _core;
    private VeskAppFlow? _flow;
    private float _time = 12f;
    /// <summary>
    /// Lets the first Update pass the delay test when nothing has been rendered yet.
    /// </summary>
    private double _lastRenderTime = double.NegativeInfinity;

    public Light? Light { get; set; }

    public Camera? SkyCamera { get; set; }

    public MapGradient LightColor { get; set; } = new((0f, Color.White));

    public MapGradient AmbientColor { get; set; } = new((0f, Color.Gray));

    public MapGradient SkyColor { get; set; } = new((0f, Color.Gray));

    public Vector2 FogDistance { get; set; } = new(25, 35);

    public float Hour => _time;

    public static void QualitySet(int quality)
    {
        // Each level sets all three keywords, not just those it needs, so going from 2 to 1 also
        // clears the ultra one. Any other value leaves them as they are.
        switch (quality)
        {
            case 0:
                Shader.DisableKeyword(BuiltinShaders.FogKeyword);
                Shader.DisableKeyword(BuiltinShaders.HighKeyword);
                Shader.DisableKeyword(BuiltinShaders.UltraKeyword);
                break;
            case 1:
                Shader.EnableKeyword(BuiltinShaders.FogKeyword);
                Shader.EnableKeyword(BuiltinShaders.HighKeyword);
                Shader.DisableKeyword(BuiltinShaders.UltraKeyword);
                break;
            case 2:
                Shader.EnableKeyword(BuiltinShaders.FogKeyword);
                Shader.EnableKeyword(BuiltinShaders.HighKeyword);
                Shader.EnableKeyword(BuiltinShaders.UltraKeyword);
                break;
        }
    }

    public void UpdateTime()
    {
        // With no core or no time yet, the last known hour stays.
        if (_core?.Time is { } day)
        {
            _time = day.DaytimeHour;
        }
    }

    public void Render()
    {
        // Gradients take a share of the day: 18 hours becomes 0.75.
        var u = _time / 24f;
        if (Light != null)
        {
            Light.Color = LightColor.Evaluate(u);
        }

        RenderSettings.AmbientColor = AmbientColor.Evaluate(u);
        RenderSettings.AmbientSkyColor = AmbientColor.Evaluate(u);
        if (SkyCamera != null)
        {
            // Fog and background share one colour, so distant ground fades into the sky instead of
            // standing out against it. Without a sky camera the fog colour is left as it was.
            SkyCamera.BackgroundColor = SkyColor.Evaluate(u);
            RenderSettings.FogColor = SkyColor.Evaluate(u);
        }

        // A location leaves its mist behind in the shader globals: its colour would tint the map's fog, and its
        // bounds, set around the location's own ground, would turn all of the map past them to mist.
        Shader.SetGlobalColor(MystColor, RenderSettings.FogColor);
        Shader.SetGlobalVector(MystBounds, Vector4.Zero);
        Shader.SetGlobalFloat("_FogNearDistance", FogDistance.X);
        Shader.SetGlobalFloat("_FogFarDistance", FogDistance.Y);
        _lastRenderTime = EngineTime.RealtimeSinceStartup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _core = QoInjector.IsBound<VeskAppCore>() ? QoInjector.Require<VeskAppCore>() : null;
        _flow = QoInjector.IsBound<VeskAppFlow>() ? QoInjector.Require<VeskAppFlow>() : null;
        // With no flow, Update returns early, so this one render at the default hour has to do.
        if (_flow == null)
        {
            Render();
            return;
        }

        UpdateTime();
        if (_flow.Render is { } render)
        {
            Bind(render.QualityChangedSignal, OnQualityChanged);
        }
        else
        {
            Render();
        }
    }

    protected override void Update()
    {
        if (_flow == null || _core == null)
        {
            return;
        }

        // Measured in real time. A flow without a Render object counts as not paused.
        if (EngineTime.RealtimeSinceStartup - _lastRenderTime < RenderDelay || _flow.Render is { IsPaused: true })
        {
            return;
        }

        UpdateTime();
        Render();
    }

    private void OnQualityChanged()
    {
        if (_flow?.Render is not { } render || render.IsPaused)
        {
            return;
        }

        // Skips the RenderDelay test, so a change of quality does not wait for the next regular
        // update.
        UpdateTime();
        Render();
        QualitySet(render.Quality);
    }
}
