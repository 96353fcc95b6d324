/*
 * Groups the parts of one tab button, which the popup view shows or hides, tints and wires to a
 * click by index.
 */
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Popup;

/// <summary>One tab of the popup's strip.</summary>
public sealed class TabButton
{
    public string TabId { get; set; } = string.Empty;

    public SceneObject Back { get; set; } = null!;

    public SceneObject Root { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Image Icon { get; set; } = null!;
}
