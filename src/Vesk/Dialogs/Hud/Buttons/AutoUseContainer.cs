using Vesk.Engine.Scenes;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>The auto-use button's visuals: the root that shrinks on a press, its two icons and the whole button.</summary>
public sealed class AutoUseContainer : Component
{
    public Transform RootTransform { get; set; } = null!;

    public SceneObject ActiveIcon { get; set; } = null!;

    public SceneObject InactiveIcon { get; set; } = null!;

    public SceneObject Root { get; set; } = null!;

    public PressScale Press { get; set; } = null!;
}
