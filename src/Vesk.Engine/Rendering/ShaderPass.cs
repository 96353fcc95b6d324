namespace Vesk.Engine.Rendering;

/// <summary>How a shader draws: depth only (shadow casters), plain colour, or lit with shadows.</summary>
public enum ShaderPass
{
    Depth,
    Plain,
    Lit,
}
