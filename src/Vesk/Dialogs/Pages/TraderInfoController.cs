/*
 * Fills one item display of the trade page and answers presses on it with a tooltip. Init has to
 * run first, since it stores the caption and text that OnPointerDown shows; release and Dispose
 * both hide the tooltip.
 */
using System.Globalization;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Ui.Events;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Pages;

/// <summary>A wanted or offered item of the trade page: icon, amount, and its tooltip while pressed.</summary>
public sealed class TraderInfoController : ControllerBase, IPointerDownHandler, IPointerUpHandler
{
    private string _text = string.Empty;
    private string _caption = string.Empty;

    public TraderInfoContainer Container { get; set; } = null!;

    public void Init(InventoryStackView view, int amount)
    {
        _caption = view.LocalizedName;
        _text = view.LocalizedTooltip;
        var icon = Container.SlotIcon;
        icon.Sprite = StackIcons.Sprite(view.Sprite);
        var tint = StackIcons.Tint(view.Id);
        icon.Color = new Engine.Rendering.Color(tint.R, tint.G, tint.B, Container.IconAlpha);
        icon.PreserveAspect = true;
        SetAmount(amount);
    }

    /// <summary>
    /// Hides the label below 2, so a single item carries no number; 3 shows as 3.
    /// </summary>
    public void SetAmount(int amount)
    {
        var label = Container.Amountlabel;
        if (amount < 2)
        {
            label.SceneObject.SetActive(false);
            return;
        }

        label.Text = amount.ToString(CultureInfo.InvariantCulture);
        label.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Unlike the number overload, shows the label whatever the text, so that 0/5 or 1/5 stays
    /// visible.
    /// </summary>
    public void SetAmount(string text)
    {
        Container.Amountlabel.Text = text;
        Container.Amountlabel.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Leaves the amount label as it is; only the icon and pointer blocking follow the state.
    /// </summary>
    public void SetActive(bool state)
    {
        Container.SlotIcon.Enabled = state;
        Container.CanvasGroup.BlocksRaycasts = state;
    }

    /// <summary>
    /// Changes pointer blocking alone, so the icon stays visible during a drag.
    /// </summary>
    public void SetCatchPointer(bool state) => Container.CanvasGroup.BlocksRaycasts = state;

    public void OnPointerDown(PointerEventData eventData) =>
        DialogServices.Tip?.ShowTooltip(new TooltipParams(Container.RootTransform.Position, 60, _caption, _text));

    public void OnPointerUp(PointerEventData eventData) => DialogServices.HideTooltip();

    public override void Dispose() => DialogServices.HideTooltip();
}
