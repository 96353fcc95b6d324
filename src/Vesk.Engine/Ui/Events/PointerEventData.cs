using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui.Events;

/// <summary>One pointer (a finger or the mouse) as the event system tracks it between its down and up.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>The pointer is the mouse, not a finger.</summary>
    public bool IsMouse { get; internal set; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer this frame.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The element under the pointer that received the enter event.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The element that handled the down (or would take the click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last press, in seconds since start.</summary>
    public double ClickTime { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>A handler may mark the event used; the system does not read it.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal SceneObject? ClickTarget { get; set; }

    internal SceneObject? LastPress { get; set; }
}
