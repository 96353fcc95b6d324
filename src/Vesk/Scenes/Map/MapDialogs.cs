using Vesk.App.Data;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Settings;
using Vesk.Engine.Core;

namespace Vesk.Scenes.Map;

/// <summary>
/// The dialogs the map opens. Its own notices go on the dialog stack as map notices; the inventory
/// popup (its journal, stats and crafting tabs) and the settings are the game's own; buying energy
/// and the rating popups are opened by the ids they register on the dialog stack, and are skipped
/// with a log line while none is registered.
/// </summary>
public sealed class MapDialogs : VeskController
{
    public const string BuyEnergyDialog = Vesk.Dialogs.Store.StoreDialogsPresenter.BuyEnergyId;
    public const string RatePopup1Dialog = Vesk.Dialogs.Store.StoreDialogsPresenter.RatePopup1Id;
    public const string RatePopup2Dialog = Vesk.Dialogs.Store.StoreDialogsPresenter.RatePopup2Id;
    public const string LooseAllPrefix = "ui.map.loose_all";
    public const string NightGuestPrefix = "ui.map.night_guest";

    /// <summary>Shows a map notice and waits for its answer.</summary>
    public async Task<bool> ShowNotice(string headerTerm, string textTerm, string? picture, bool hasCancel) =>
        await Popup.ShowDialog<bool>(new MapNoticeDialogPresenter(headerTerm, textTerm, picture, hasCancel));

    public Task<bool> ShowLooseAll() => ShowNotice(LooseAllPrefix + ".title", LooseAllPrefix + ".text", "VeskUI/death-skull", true);

    public async Task ShowNightGuest() => await ShowNotice(NightGuestPrefix + ".title", NightGuestPrefix + ".text", "VeskUI/moon", false);

    /// <summary>The message of a feature that comes later: a prefix's title and text with a picture.</summary>
    public Task<bool> ShowImageMessage(string prefix, string picture) => ShowNotice(prefix + ".title", prefix + ".text", "VeskUI/" + picture, true);

    public Task ShowBuyEnergy() => ShowRegistered(BuyEnergyDialog, []);

    public Task ShowRatePopup(int which) => ShowRegistered(which == 1 ? RatePopup1Dialog : RatePopup2Dialog, []);

    public async Task ShowInventory(InventoryTab tab) => await Popup.ShowInventory(tab);

    /// <summary>The crafting tab with the research a feature names selected.</summary>
    public async Task ShowCraft(string research) => await Popup.ShowCraft(research);

    public async Task ShowSettings() => await Popup.ShowDialog(new SettingsDialogPresenter());

    private async Task ShowRegistered(string dialogId, Dictionary<string, object?> args)
    {
        Foundation.QoPromise shown;
        try
        {
            shown = Popup.ShowDialog(dialogId, args);
        }
        catch (KeyNotFoundException)
        {
            Log.Info($"No dialog '{dialogId}' is registered; the map goes on without it");
            return;
        }

        await shown;
    }
}
