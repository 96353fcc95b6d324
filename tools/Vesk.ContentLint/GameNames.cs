using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Store;
using Vesk.Scenes.Map;

namespace Vesk.ContentLint;

/// <summary>
/// What the game's code names in the content: the dialogs the dialog stack makes by id (and whether
/// the code itself ever opens each), the player resources it reads and writes, the map points and
/// pictures it names and the terms it shows.
/// </summary>
/// <param name="Dialogs">Dialog id to whether the code opens it itself; the others only content scripts open.</param>
/// <param name="ReadResources">Player resources the code reads, so something must write them.</param>
/// <param name="WrittenResources">Player resources the code writes itself (the night guest's flag is not one: the map only moves it on once content has raised it).</param>
/// <param name="MapPoints">Map points the code names (the ruins the map announces and pans to).</param>
/// <param name="Locations">Locations the code names (the one the rating popups follow).</param>
/// <param name="Pictures">Sprite keys the code shows.</param>
/// <param name="Terms">Terms the code shows.</param>
/// <param name="Prefixes">Dialog prefixes the code shows, each standing for its ".title" and ".text".</param>
public sealed record GameNames(
    IReadOnlyDictionary<string, bool> Dialogs,
    IReadOnlySet<string> ReadResources,
    IReadOnlySet<string> WrittenResources,
    IReadOnlySet<string> MapPoints,
    IReadOnlySet<string> Locations,
    IReadOnlySet<string> Pictures,
    IReadOnlySet<string> Terms,
    IReadOnlySet<string> Prefixes)
{
    /// <summary>The names the shipped game's code uses.</summary>
    public static GameNames OfGame() => new(
        new Dictionary<string, bool>(StringComparer.Ordinal)
        {
            ["message"] = false,
            [InventoryPopups.DialogId] = true,
            [StoreDialogsPresenter.TomePageId] = false,
            [StoreDialogsPresenter.ImageMessageId] = false,
            [StoreDialogsPresenter.StoreInviteId] = true,
            [StoreDialogsPresenter.BuyEnergyId] = true,
            [StoreDialogsPresenter.RatePopup1Id] = true,
            [StoreDialogsPresenter.RatePopup2Id] = true,
        },
        Set(MapSceneController.NightGuestNotify, "ruins_01_notified", "ruins_02_notified", MapSceneController.RatePopup1, MapSceneController.RatePopup2, MapPlayerController.LooseAllNotify),
        Set(MapSceneController.RatePopup1, MapSceneController.RatePopup2, MapPlayerController.LooseAllNotify, "death_counter", "shop_invite_trigger"),
        Set("ruins_01", "ruins_02"),
        Set(MapSceneController.RatedLocation),
        Set("VeskUI/" + MapDialogs.RuinsPicture, "VeskUI/icon_sanctum", "VeskUI/icon_boat", "VeskUI/icon_coach", "VeskUI/ui_facebook", "VeskUI/ui_vk"),
        Set("hunger", "thirst", MapSceneController.NightGuestNotify, MapPlayerController.LooseAllNotify),
        Set("ui.night_guest", "ui.popup_loose_all", "ui.plan_a_opened", "ui.plan_b_opened", "ui.popup_clans", "ui.popup_newbase", "ui.popup_becomeking"));

    private static HashSet<string> Set(params string[] names) => new(names, StringComparer.Ordinal);
}
