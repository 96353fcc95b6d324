using System.Numerics;

namespace Vesk.Play.Controls;

/// <summary>One finger's gesture as its listeners see it; <see cref="SwipeVector"/> is this frame's movement.</summary>
public readonly record struct TouchControllerGesture(int FingerId, Vector2 StartPosition, Vector2 Position, Vector2 SwipeVector);
