namespace Vesk.Location.Lighting;

/// <summary>A shadow texture's side in pixels.</summary>
public enum Dimension
{
    x256 = 256,
    x512 = 512,
    x1024 = 1024,
    x2048 = 2048,
}
