using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Store;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Models.Resources;

namespace Vesk.Dialogs.Hud.Panels;

/// <summary>The premium-currency counter's visuals: the amount and the button that opens the coins tab.</summary>
public sealed class CurrencyContainer : Component
{
    public Label Text { get; set; } = null!;

    public Button BuyButton { get; set; } = null!;
}

/// <summary>The player's coins ("donut"), whole, in groups of three digits parted by half an em of space.</summary>
public sealed class CurrencyController : ControllerBase
{
    public const string DonutResource = "donut";
    public const string GroupSeparator = "<space=0.5em>";

    private readonly NumberFormatInfo _currencyNumberFormatInfo = (NumberFormatInfo)CultureInfo.GetCultureInfo("en-US").NumberFormat.Clone();
    private IResource? _donutResource;

    public CurrencyContainer Container { get; set; } = null!;

    /// <summary>An amount as the counter writes it: the fraction dropped, the thousands parted by the spacing tag.</summary>
    public static string Format(double amount, NumberFormatInfo format)
    {
        ArgumentNullException.ThrowIfNull(format);
        return Math.Truncate(amount).ToString("N0", format);
    }

    public void Init()
    {
        _currencyNumberFormatInfo.NumberGroupSeparator = GroupSeparator;
        _donutResource = DialogServices.Game.Player?.Resources[DonutResource];
        _donutResource?.AmountChangedSignal.Bind(OnAmountChanged);
        Container.BuyButton.OnClick.AddListener(OnBuyClicked);
        Draw();
    }

    public override void Dispose()
    {
        _donutResource?.AmountChangedSignal.Tear(OnAmountChanged);
        _donutResource = null;
        Container.BuyButton.OnClick.RemoveListener(OnBuyClicked);
    }

    private void OnAmountChanged(double oldAmount, double newAmount) => Draw();

    private void Draw() => Container.Text.Text = Format(_donutResource?.Amount ?? 0, _currencyNumberFormatInfo);

    private void OnBuyClicked()
    {
        DialogServices.Play(Sound.Click);
        DialogServices.Popup?.ShowStore((int)StoreDialogPresenter.StoreTab.Coins);
    }
}
