using System.Numerics;

namespace Vesk.Engine.Animation;

/// <summary>A bone's local position at a time of its clip (seconds).</summary>
public readonly record struct PositionKey(float Time, Vector3 Value) : ITimedKey;
