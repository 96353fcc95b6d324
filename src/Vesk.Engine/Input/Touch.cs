using System.Numerics;

namespace Vesk.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger (or the mouse) on the screen; positions are pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount = 1)
{
    /// <summary>The touch is the mouse's button: it needs no hold to tell a drag from a scroll, as the wheel scrolls.</summary>
    public bool IsMouse { get; init; }
}
