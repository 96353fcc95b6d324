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

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        PriceLabel.Text = presenter.BuyPrice;
        EnergyForAdLabel.Text = presenter.RewardForAd;
        CurrentAmountLabel.Text = presenter.CurrentEnergyValue;
        Bind(BuyButton.OnClick, presenter.OnBuyClicked);
        Bind(ViewAdButton.OnClick, presenter.OnViewAddClicked);
        ViewAdButton.IsVisible = presenter.IsViewAddButtonVisible;
    }

    protected override void Update()
    {
        var visible = IsAttached && Presenter!.IsViewAddButtonVisible;
        if (ViewAdButton != null && ViewAdButton.IsVisible != visible)
        {
            ViewAdButton.IsVisible = visible;
        }
    }
}
