namespace Vesk.Engine.Animation;

/// <summary>One key of a curve: a time, a value and the slopes into and out of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
