/*
 * Turns the map's movement state into the panel's two texts, and its button presses into a camera
 * pan or a dialog. The texts are worked out on each read; the start and stop of a move only emit
 * the change signal, which tells a listener to read them again. The handlers discard the tasks
 * they start, so a press returns without waiting for the pan or dialog to end.
 */
using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Foundation;

namespace Vesk.Scenes.Map;

/// <summary>The bottom panel: where the player stands or walks to, the way back to it, the journal and the later features.</summary>
public sealed class BottomPanelPresenter : VeskPresenter
{
    private readonly QoSignalEmitter _changeSignal = new(true);
    private readonly IMapSceneHost _mapSceneController;

    public BottomPanelPresenter(IMapSceneHost controller)
    {
        _mapSceneController = controller;
    }

    public QoSignal ChangedSignal => _changeSignal;

    public string LocationLabel => Localization.GetTermTranslation(_mapSceneController.Movement.IsMoving ? "ui.map.destination" : "ui.map.current_location");

    public string LocationName
    {
        get
        {
            var point = _mapSceneController.Movement.CurrMapPointDescription;
            var text = Localization.GetTermTranslation(point.View.NameTerm);
            // An enemy house's text is used as a format string that takes the enemy's name, looked
            // up by point id; without a map the text is returned unformatted.
            return point.IsEnemyHouse && Core.Map is { } map ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, map.GetEnemyName(point.Id)) : text;
        }
    }

    public void OnLocationButtonClicked() =>
        _ = _mapSceneController.MapCameraDrag.Focus(IMapSceneHost.GroundOf(_mapSceneController.Movement.CurrMapPointDescription));

    public void OnJournalButtonClicked()
    {
        AudioIfAny?.PlaySound(MapSounds.Click, false);
        _ = _mapSceneController.Dialogs.ShowInventory(Dialogs.Popup.InventoryTab.Journal);
    }

    public void OnClanButtonClicked() => _ = Feature("ui.popup_clans", "icon_sanctum", "research_039");

    public void OnNewBaseButtonClicked() => _ = Feature("ui.popup_newbase", "icon_boat", "research_065");

    public void OnBecomeKingButtonClicked() => _ = Feature("ui.popup_becomeking", "icon_coach", "research_083");

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(_mapSceneController.Movement.MoveStartedSignal, _changeSignal.Emit);
        Bind(_mapSceneController.Movement.MoveStoppedSignal, _changeSignal.Emit);
    }

    private async Task Feature(string prefix, string picture, string research)
    {
        // Only a true result leads on to crafting, with the given research selected; on false the
        // feature ends here.
        if (await _mapSceneController.Dialogs.ShowImageMessage(prefix, picture))
        {
            await _mapSceneController.Dialogs.ShowCraft(research);
        }
    }
}
