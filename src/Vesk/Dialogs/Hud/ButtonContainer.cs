using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Hud;

/// <summary>One action button of the HUD inventory with its caption.</summary>
public sealed class ButtonContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public Label? ButtonLabel { get; set; }

    public VeskButton Button { get; set; } = null!;

    public bool IsInteractable => Button.IsEnabled;

    public void ChangeInteractable(bool state) => Button.IsEnabled = state;
}
