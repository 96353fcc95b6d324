namespace Vesk.Play.Bodies.Meshes;

/// <summary>How a four-legged body is proportioned: leg bones, half the body's length, neck, and half the stance.</summary>
public readonly record struct QuadrupedProportions(float LegUpper, float LegLower, float HalfLength, float Neck, float Width);
