/*
 * Previews the product in the workbench's result cell. The page calls UpdateResultInfo on opening
 * and the behaviour calls it on each workbench change; it stores the product's caption and text,
 * which a later press passes to the tooltip.
 */
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.Building;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;

namespace Vesk.Dialogs.Crafting;

/// <summary>What the workbench will make, shown in its empty output cell; a press shows the product's tooltip.</summary>
public sealed class ConversionInfoController : Component, IPointerDownHandler, IPointerUpHandler
{
    public const int TooltipOffset = 40;

    private string _text = string.Empty;
    private string _caption = string.Empty;

    public RectTransform RootTransform { get; set; } = null!;

    public Image ResultIcon { get; set; } = null!;

    public Label ResultLabel { get; set; } = null!;

    public bool IsShown { get; private set; }

    public void UpdateResultInfo(Models.Inventories.IInventoryCell resultCell, IWorkbench workbench)
    {
        var empty = resultCell.IsEmpty();
        var reward = workbench.Recipe?.Reward.View;
        var shown = empty && reward != null;
        if (shown)
        {
            _caption = reward!.LocalizedName;
            _text = reward.LocalizedTooltip;
            ResultIcon.Sprite = ViewProviders.Sprites.GetSprite(reward.Sprite);
        }

        // An empty cell without a recipe shows the label, and one whose recipe has a reward view
        // shows the icon. A filled cell shows neither, nor does a recipe without a reward view.
        ResultLabel.Enabled = empty && workbench.Recipe == null;
        ResultIcon.Enabled = shown;
        IsShown = shown;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // The stored texts outlast the product they describe, so IsShown decides whether they may
        // be used.
        if (IsShown && Tip is { } tip)
        {
            var position = RootTransform.Position;
            tip.ShowTooltip(new TooltipParams(new System.Numerics.Vector3(position.X, position.Y, position.Z), TooltipOffset, _caption, _text));
        }
    }

    /// <summary>
    /// Does not ask IsShown, so a tooltip is still closed if the product disappeared during the
    /// press.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => Tip?.HideTooltip();

    /// <summary>
    /// Prefers the flow's own tip and falls back to a bound one; with neither, presses do nothing.
    /// </summary>
    private static TipController? Tip =>
        QoInjector.Inject<App.Flow.VeskAppFlow>(false)?.Tip ?? QoInjector.Inject<TipController>(false);
}
