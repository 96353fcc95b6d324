using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>The build button's visuals, with its badge of furniture carried.</summary>
public sealed class BuilderButtonContainer : Component
{
    public Transform RootTransform { get; set; } = null!;

    public SceneObject Root { get; set; } = null!;

    public SceneObject NotificationGo { get; set; } = null!;

    public Label NotificationLabel { get; set; } = null!;

    public PressScale Press { get; set; } = null!;
}
