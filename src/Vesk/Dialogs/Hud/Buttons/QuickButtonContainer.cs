/*
 * Holds the parts that QuickButtonController switches between the filled and empty looks of the
 * slot, plus the press whose release triggers its action; it has no logic itself.
 */
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>The quick-slot button's visuals.</summary>
public sealed class QuickButtonContainer : Component
{
    public CanvasGroup CanvasGroup { get; set; } = null!;

    public Transform RootTransform { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public SceneObject DefaultIcon { get; set; } = null!;

    public Label CountLabel { get; set; } = null!;

    public PressScale Press { get; set; } = null!;
}
