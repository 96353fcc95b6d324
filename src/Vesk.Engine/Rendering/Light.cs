using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light; a directional light shines along its object's forward.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;
}
