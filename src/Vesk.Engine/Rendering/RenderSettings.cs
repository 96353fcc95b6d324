namespace Vesk.Engine.Rendering;

/// <summary>Scene-wide lighting: the ambient light, the sky colour and the fog.</summary>
public static class RenderSettings
{
    /// <summary>The ambient light from below and around.</summary>
    public static Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.45f);

    /// <summary>The ambient light from above; lit shaders blend toward it by the surface's upward facing.</summary>
    public static Color AmbientSkyColor { get; set; } = new(0.45f, 0.5f, 0.6f);

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.6f, 0.7f, 0.8f);

    public static float FogStart { get; set; } = 30f;

    public static float FogEnd { get; set; } = 120f;

    internal static void Reset()
    {
        AmbientColor = new Color(0.35f, 0.38f, 0.45f);
        AmbientSkyColor = new Color(0.45f, 0.5f, 0.6f);
        Fog = false;
        FogColor = new Color(0.6f, 0.7f, 0.8f);
        FogStart = 30f;
        FogEnd = 120f;
        Shader.ResetGlobals();
        RenderTexture.ResetPool();
        Camera.ResetGlobalCallbacks();
        RenderPipeline.Statistics.Clear();
        RenderPipeline.ResetFrameMarks();
        ParticleEffects.Reset();
    }
}
