using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.App.View.Dialogs;

/// <summary>Fades a dialog's shade together with its panel, so the shade comes and goes with the dialog.</summary>
internal sealed class ShadeFollowsPanel : Component
{
    public Image Shade { get; set; } = null!;

    public CanvasGroup Panel { get; set; } = null!;

    public float Opacity { get; set; }

    protected override void LateUpdate() => Shade.SetAlpha(Opacity * Panel.Alpha);
}
