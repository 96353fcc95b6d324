namespace Vesk.Engine.Rendering;

/// <summary>Scene-wide lighting: the ambient colour and the fog.</summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.45f);

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.6f, 0.7f, 0.8f);

    public static float FogStart { get; set; } = 30f;

    public static float FogEnd { get; set; } = 120f;

    internal static void Reset()
    {
        AmbientColor = new Color(0.35f, 0.38f, 0.45f);
        Fog = false;
    }
}
