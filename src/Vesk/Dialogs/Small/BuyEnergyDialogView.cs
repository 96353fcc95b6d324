/*
 * Copies the presenter's texts into the labels once on attach and binds both buttons to presenter
 * methods. Whether the advert button shows can change while the dialog is open, so Update polls
 * the presenter and hands each change to SetAdVisible, which also moves the buy button.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Small;

/// <summary>Shows the refill price, the advert's reward and the current energy; the advert button only while one is ready.</summary>
public sealed class BuyEnergyDialogView : VeskDialogView<BuyEnergyDialogPresenter>
{
    public Label PriceLabel { get; set; } = null!;

    public Label EnergyForAdLabel { get; set; } = null!;

    public Label CurrentAmountLabel { get; set; } = null!;

    public VeskButton BuyButton { get; set; } = null!;

    public VeskButton ViewAdButton { get; set; } = null!;

    /// <summary>The buy button's place: centred alone, beside the advert button while that shows.</summary>
    public RectTransform? BuyButtonRect { get; set; }

    public Vector2 PairedPosition { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        PriceLabel.Text = presenter.BuyPrice;
        EnergyForAdLabel.Text = presenter.RewardForAd;
        CurrentAmountLabel.Text = presenter.CurrentEnergyValue;
        Bind(BuyButton.OnClick, presenter.OnBuyClicked);
        Bind(ViewAdButton.OnClick, presenter.OnViewAddClicked);
        // Called outright because Update acts on a difference alone, and the buy button needs
        // placing even if the advert button already has the right state.
        SetAdVisible(presenter.IsViewAddButtonVisible);
    }

    protected override void Update()
    {
        // IsAttached is tested before Presenter is read; a detached view counts as not visible.
        var visible = IsAttached && Presenter!.IsViewAddButtonVisible;
        if (ViewAdButton != null && ViewAdButton.IsVisible != visible)
        {
            SetAdVisible(visible);
        }
    }

    private void SetAdVisible(bool visible)
    {
        ViewAdButton.IsVisible = visible;
        if (BuyButtonRect != null)
        {
            // X falls to 0 when the button stands alone and Y is kept: a PairedPosition of (120,
            // -40) gives (0, -40).
            BuyButtonRect.AnchoredPosition = new Vector2(visible ? PairedPosition.X : 0, PairedPosition.Y);
        }
    }
}
