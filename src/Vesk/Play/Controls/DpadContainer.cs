using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Controls;

/// <summary>The stick's visuals, set where the HUD is built.</summary>
public sealed class DpadContainer : Component
{
    public SceneObject DpadObject { get; set; } = null!;

    /// <summary>The base; half its width is the stick's radius.</summary>
    public RectTransform DpadTransform { get; set; } = null!;

    /// <summary>The knob, placed relative to the base.</summary>
    public RectTransform JoystickTransform { get; set; } = null!;

    public Canvas TargetCanvas { get; set; } = null!;
}
