namespace Vesk.App.View.Animation;

/// <summary>One vertex of an interface mesh as the gradient sees it: x in the graphic's space and 8-bit colour.</summary>
public readonly record struct GradientVertex(float X, float Y, byte R, byte G, byte B, byte A);
