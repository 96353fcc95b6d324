/*
 * Checks that each of the map's dialog helpers opens the right presenter with the right terms and
 * picture. The test opens four dialogs in a row and then reads them all from the popup
 * controller's stack.
 */
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Small;
using Vesk.Scenes.Map;
using Vesk.Tests.App.Flow.Scripts;

namespace Vesk.Tests.Scenes.Map;

/// <summary>The map greets and warns with the game's own dialogs, whose views the start scene holds, with their texts and pictures.</summary>
public sealed class MapGreetingDialogsTests : AppKeywordWorld
{
    [Fact]
    public void The_map_shows_the_game_dialogs_with_their_terms_and_pictures()
    {
        var dialogs = new MapDialogs();
        // The returned tasks are dropped, not awaited, because nobody answers the dialogs and they
        // have to stay open to be inspected.
        _ = dialogs.ShowNightGuest();
        _ = dialogs.ShowLooseAll();
        _ = dialogs.ShowEventMessage("ui.plan_a_opened.title", "ui.plan_a_opened.text", MapDialogs.RuinsPicture);
        _ = dialogs.ShowImageMessage("ui.popup_clans", "icon_sanctum");

        var shown = Popup.Dialogs.ToList();
        // Compares exact types in the order of opening, so a base type in place of a derived one
        // fails.
        Assert.Equal([typeof(NightGuestDialogPresenter), typeof(LooseAllDialogPresenter), typeof(EventMessageDialogPresenter), typeof(ImageMessageDialogPresenter)], shown.Select(d => d.GetType()));
        var looseAll = shown.OfType<LooseAllDialogPresenter>().Single();
        Assert.Equal(("ui.popup_loose_all.title", "ui.map.enter_button"), (looseAll.HeaderTerm, looseAll.OkTerm));
        var ruins = shown.OfType<EventMessageDialogPresenter>().Single();
        Assert.Equal("VeskUI/icon_dungeon", ruins.SpriteName);
        // OfType also takes derived types, so the event message is filtered out before Single,
        // which fails on two matches. The bare icon name passed above comes back with its folder
        // in front.
        Assert.Equal("VeskUI/icon_sanctum", shown.OfType<ImageMessageDialogPresenter>().Single(d => d is not EventMessageDialogPresenter).SpriteName);
    }
}
