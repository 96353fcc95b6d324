/*
 * Sets the shade's alpha to Opacity times the panel's alpha on every late update: 0.6 over a
 * half-faded panel gives 0.3.
 */
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>Fades a dialog's shade with its panel.</summary>
internal sealed class StoreShadeFollowsPanel : Component
{
    public Image Shade { get; set; } = null!;

    public CanvasGroup Panel { get; set; } = null!;

    public float Opacity { get; set; }

    protected override void LateUpdate() => Shade.Color = Shade.Color with { A = Opacity * Panel.Alpha };
}
