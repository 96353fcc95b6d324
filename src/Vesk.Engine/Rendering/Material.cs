namespace Vesk.Engine.Rendering;

/// <summary>How a mesh is shaded: a base colour (multiplied with the vertex colours) and whether light applies.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    /// <summary>Unlit materials ignore the lights (sky, effects, text backdrops).</summary>
    public bool Unlit { get; set; }

    public static Material Default => new(Color.White);
}
