using System.Numerics;

namespace Vesk.Play.Bodies;

/// <summary>A group's rectangle in the combined texture, given against the container's reference size.</summary>
public readonly record struct UVClipPosition(Vector2 ScaleUV, Vector2 OfsetUV);
