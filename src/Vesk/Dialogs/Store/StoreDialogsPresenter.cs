using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Small;

namespace Vesk.Dialogs.Store;

/// <summary>
/// The presenter of the store dialogs' root view. With the first view it gives the dialog stack
/// its store and the dialogs that scripts open by id ("image_message", "store_invite").
/// </summary>
public sealed class StoreDialogsPresenter : VeskScenePresenter
{
    public const string ImageMessageId = "image_message";
    public const string StoreInviteId = "store_invite";
    public const string TomePageId = "tome_page";
    public const string BuyEnergyId = "buy_energy";
    public const string RatePopup1Id = "rate_popup1";
    public const string RatePopup2Id = "rate_popup2";

    private readonly StoreOpener _opener = new();

    public StoreOpener Opener => _opener;

    protected override void OnAttached()
    {
        base.OnAttached();
        var popup = Popup;
        if (popup.HasStoreOpener)
        {
            return;
        }

        popup.SetStoreOpener(_opener.Open);
        Crafting.ConversionPage.OpenCoinsStore ??= () => StoreOpener.ShowStore(StoreDialogPresenter.StoreTab.Coins);
        popup.RegisterDialog(ImageMessageId, args => new ImageMessageDialogPresenter(Arg(args, "prefix"), Arg(args, "image")));
        popup.RegisterDialog(TomePageId, args => new TomePageDialogPresenter(args));
        popup.RegisterDialog(StoreInviteId, args => new StoreInviteDialogPresenter(Arg(args, "prefix"), Arg(args, "image"), Arg(args, "tab")));
        popup.RegisterDialog(BuyEnergyId, _ => new BuyEnergyDialogPresenter());
        popup.RegisterDialog(RatePopup1Id, _ => WithoutShadeClose(new RatePopup1Presenter()));
        popup.RegisterDialog(RatePopup2Id, _ => WithoutShadeClose(new RatePopup2Presenter()));
    }

    // A rating question is answered with its buttons, never dismissed by a click beside it.
    private static VeskDialogPresenter WithoutShadeClose(VeskDialogPresenter presenter)
    {
        presenter.SetCloseOnShade(false);
        return presenter;
    }

    private static string Arg(Dictionary<string, object?> args, string key) =>
        args.TryGetValue(key, out var value) && value != null ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;
}
