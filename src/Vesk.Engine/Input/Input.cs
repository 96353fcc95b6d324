using System.Numerics;

namespace Vesk.Engine.Input;

/// <summary>The game's view of this frame's input.</summary>
public static class Input
{
    public static InputState State { get; internal set; } = new();

    public static int TouchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static Vector2 MousePosition => State.MousePosition;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public static bool BackKeyDown => State.GetKeyDown(Key.Escape);
}
