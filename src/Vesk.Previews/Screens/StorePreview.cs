using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Small;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Dialogs.Store;
using Vesk.Dialogs.Store.Layout;

namespace Vesk.Previews.Screens;

/// <summary>
/// Opens one of the store's screens once the game has shown its first scene, so it can be looked at
/// and screenshotted: store, store_coins, store_resources, store_experience, storage, offer, bundle,
/// gacha, gacha_open, success, energy, reset, rate1, rate2, rename or invite.
/// </summary>
public sealed class StorePreview : Component
{
    public static readonly string[] Screens =
        ["store", "store_coins", "store_resources", "store_experience", "storage", "offer", "bundle", "gacha", "gacha_open", "success", "energy", "reset", "rate1", "rate2", "rename", "invite"];

    // Long enough for the loading screen to fade out.
    private const double SettleSeconds = 1.5;

    private double _readySince = -1;
    private bool _done;
    private double _openedAt = -1;
    private int _clicks;

    /// <summary>The screen to open, one of <see cref="Screens"/>.</summary>
    public string Screen { get; set; } = string.Empty;

    /// <summary>The store's dialogs, whose opener and crate dialog the preview uses.</summary>
    public StoreDialogsView View { get; set; } = null!;

    protected override void Update()
    {
        if (View.Opener is { } opener)
        {
            Step(opener, View.GachaDialog);
        }
    }

    private void Step(StoreOpener opener, StoreGachaDialogView gacha)
    {
        if (_done)
        {
            ClickThroughGacha(gacha);
            return;
        }

        if (!IsGameShown())
        {
            return;
        }

        var now = Time.RealtimeSinceStartup;
        if (_readySince < 0)
        {
            _readySince = now;
        }

        if (now - _readySince < SettleSeconds)
        {
            return;
        }

        _done = true;
        try
        {
            Open(opener);
        }
        catch (Exception e)
        {
            Log.Exception(e, "The preview '" + Screen + "' could not open");
        }
    }

    // The "gacha_open" preview taps the open button as a player would, once the dialog is up.
    private void ClickThroughGacha(StoreGachaDialogView gacha)
    {
        if (Screen != "gacha_open" || _clicks >= 2 || !gacha.IsShown || gacha.IsPlaying)
        {
            return;
        }

        var now = Time.RealtimeSinceStartup;
        _openedAt = _openedAt < 0 ? now : _openedAt;
        if (now - _openedAt > 0.8)
        {
            _openedAt = now;
            _clicks++;
            gacha.OnOpenClicked();
        }
    }

    private static bool IsGameShown()
    {
        if (!QoInjector.IsBound<VeskAppFlow>())
        {
            return false;
        }

        var flow = QoInjector.Require<VeskAppFlow>();
        var popup = flow.Popup as PopupController;
        return flow.Core.IsLoaded && flow.Scene is { IsLoading: false, QueuedCount: 0 } scenes && scenes.CurrentScene != null && popup is { IsAnyPopup: false };
    }

    private void Open(StoreOpener opener)
    {
        var flow = QoInjector.Require<VeskAppFlow>();
        var popup = (PopupController)flow.Popup!;
        var bank = flow.Core.Bank!;
        switch (Screen)
        {
            case "store":
                opener.Open((int)StoreDialogPresenter.StoreTab.Equipment);
                break;
            case "store_coins":
                opener.Open((int)StoreDialogPresenter.StoreTab.Coins);
                break;
            case "store_resources":
                opener.Open((int)StoreDialogPresenter.StoreTab.Resources);
                break;
            case "store_experience":
                opener.Open((int)StoreDialogPresenter.StoreTab.Experience);
                break;
            case "storage":
                // Something to take on a fresh save only (a data folder of its own): a player's save gets nothing for free.
                if (flow.Core.IsFirstSession && flow.Core.Player!.Inbox.Count == 0)
                {
                    flow.Core.Player.Inbox.Add("meat_cooked", 25);
                    flow.Core.Player.Inbox.Add("spear", 1);
                }

                opener.Open((int)StoreDialogPresenter.StoreTab.Storage);
                break;
            case "offer":
                popup.ShowDialog(new StoreSingleItemInfoDialogPresenter(bank.FindItem("meat_pack")!));
                break;
            case "bundle":
                popup.ShowDialog(new StoreItemInfoDialogPresenter(bank.FindItem("explorer_crate")!));
                break;
            case "gacha":
            case "gacha_open":
                // The crate shows what it may hold; nothing is granted.
                popup.ShowDialog(new StoreGachaDialogPresenter(new PreviewPurchase(bank.FindItem("explorer_crate")!)));
                break;
            case "success":
                popup.ShowDialog(new StoreBuySuccessDialogPresenter(bank.FindItem("hunter_kit")!));
                break;
            case "energy":
                popup.ShowDialog(new BuyEnergyDialogPresenter());
                break;
            case "reset":
                popup.ShowDialog(new ConfirmResetPointsDialogPresenter());
                break;
            case "rate1":
                popup.ShowDialog(new RatePopup1Presenter());
                break;
            case "rate2":
                popup.ShowDialog(new RatePopup2Presenter());
                break;
            case "rename":
                popup.ShowDialog(new RenameDialogPresenter());
                break;
            case "invite":
                popup.ShowDialog(new StoreInviteDialogPresenter("ui.store_invite", "store_invite", StoreDialogPresenter.StoreTab.Resources));
                break;
            default:
                // Another dialog's preview (the inventory's, the settings'), or none.
                break;
        }
    }
}
