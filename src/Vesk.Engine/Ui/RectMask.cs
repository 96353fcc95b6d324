using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>Clips the drawing and the pointer hits of its children to its own rectangle (scroll view ports).</summary>
public sealed class RectMask : Component
{
}
