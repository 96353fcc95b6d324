using Vesk.App.Data;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Settings;
using Vesk.Dialogs.Small;
using Vesk.Engine.Core;

namespace Vesk.Scenes.Map;

/// <summary>
/// The dialogs the map opens, all the game's own: the notices (night guest, ruins, map events, the
/// loose-all warning and the later features), the inventory popup (its journal, stats and crafting
/// tabs) and the settings; buying energy
/// and the rating popups are opened by the ids they register on the dialog stack, and are skipped
/// with a log line while none is registered.
/// </summary>
public sealed class MapDialogs : VeskController
{
    public const string BuyEnergyDialog = Vesk.Dialogs.Store.StoreDialogsPresenter.BuyEnergyId;
    public const string RatePopup1Dialog = Vesk.Dialogs.Store.StoreDialogsPresenter.RatePopup1Id;
    public const string RatePopup2Dialog = Vesk.Dialogs.Store.StoreDialogsPresenter.RatePopup2Id;
    /// <summary>The picture of the ruins notices.</summary>
    public const string RuinsPicture = "icon_dungeon";

    /// <summary>The warning before a disposable location; true once the player chose to go in.</summary>
    public async Task<bool> ShowLooseAll() => await Popup.ShowDialog<bool>(new LooseAllDialogPresenter());

    public async Task ShowNightGuest() => await Popup.ShowDialog(new NightGuestDialogPresenter());

    /// <summary>A map event's or a ruin's notice: its terms, translated, over a picture under "VeskUI/{0}"; true on OK.</summary>
    public async Task<bool> ShowEventMessage(string headerTerm, string textTerm, string picture) =>
        await Popup.ShowDialog<bool>(new EventMessageDialogPresenter(headerTerm, textTerm, picture));

    /// <summary>The message of a feature that comes later: a prefix's title and text with a picture.</summary>
    public async Task<bool> ShowImageMessage(string prefix, string picture) => await Popup.ShowDialog<bool>(new ImageMessageDialogPresenter(prefix, picture));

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
