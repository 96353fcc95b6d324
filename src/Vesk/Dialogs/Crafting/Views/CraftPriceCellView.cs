/*
 * Draws one ingredient of the selected recipe on top of the tinted item cell, redrawing whenever
 * the stack changes.
 */
using Vesk.Dialogs.Cells;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>An ingredient cell: the item, what is held (red until it is enough) and "/" with what is needed.</summary>
public sealed class CraftPriceCellView : TintedStackView<CraftPriceCellPresenter>
{
    public CanvasGroup CanvasGroup { get; set; } = null!;

    public SceneObject Root { get; set; } = null!;

    public Label AmountLabel { get; set; } = null!;

    public Color BadColor { get; set; } = Color.FromBytes(0xE0, 0x4A, 0x3C);

    public Color GoodColor { get; set; } = Color.FromBytes(0x6C, 0xC2, 0x5A);

    public float DisabledAlpha { get; set; } = 0.5f;

    public override void OnStackChanged()
    {
        base.OnStackChanged();
        // The presenter is read below, so a call while unattached stops here.
        if (!IsAttached)
        {
            return;
        }

        var presenter = Presenter!;
        var visible = presenter.IsStackVisible;
        Root.SetActive(visible);
        CanvasGroup.Alpha = visible ? 1f : DisabledAlpha;
        // An empty cell is hidden and keeps its old amount text, which is written again before the
        // cell next shows. The colour follows CanPay.
        if (visible)
        {
            AmountLabel.Text = presenter.CurrentAmount;
            AmountLabel.Color = presenter.CanPay ? GoodColor : BadColor;
        }
    }
}
