using System.Numerics;

namespace Vesk.Engine.Animation;

/// <summary>A bone's local rotation at a time of its clip (seconds).</summary>
public readonly record struct RotationKey(float Time, Quaternion Value) : ITimedKey;
