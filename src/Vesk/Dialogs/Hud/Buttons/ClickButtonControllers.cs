/*
 * Connects four HUD buttons to the dialogs they open. Each controller needs its container assigned
 * before Init, which adds the click listener that Dispose later removes. A click plays the sound,
 * then goes through HudButtonServices, whose popup may be absent; in that case no dialog opens.
 * The craft and store controllers also bind to a signal of the player's model, which redraws their
 * badges when the amount or inbox changes.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Settings;
using Vesk.Foundation;
using Vesk.Models.Progression;
using Vesk.Models.Resources;
using Vesk.Play.Stage;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>The craft button: opens the crafting tab; its badge shows the research points to spend.</summary>
public sealed class CraftButtonController : ControllerBase
{
    public const string PointsResource = "research_points";

    /// <summary>
    /// Null when there is no player and again after Dispose; Draw reads null as zero points.
    /// </summary>
    private IResource? _researchPointsResource;

    public CraftButtonContainer Container { get; set; } = null!;

    public void Init()
    {
        _researchPointsResource = DialogServices.Game.Player?.Resources[PointsResource];
        _researchPointsResource?.AmountChangedSignal.Bind(OnPointsChanged);
        Container.Button.OnClick.AddListener(OnClick);
        // Without a player nothing was bound, so this call is what hides the badge; with one, it
        // shows the present amount without waiting for a change.
        Draw();
    }

    public override void Dispose()
    {
        // Torn before the field is cleared, because the signal is reached only through that field.
        _researchPointsResource?.AmountChangedSignal.Tear(OnPointsChanged);
        _researchPointsResource = null;
        Container.Button.OnClick.RemoveListener(OnClick);
    }

    private void OnPointsChanged(double oldAmount, double newAmount) => Draw();

    private void Draw()
    {
        // An amount of 3 shows the badge with "3"; zero or no resource hides it and leaves the
        // label's old text unseen beneath it.
        var amount = _researchPointsResource?.Amount ?? 0;
        if (amount > 0)
        {
            if (!Container.PointsGo.ActiveSelf)
            {
                Container.PointsGo.SetActive(true);
            }

            Container.PointsCountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Container.PointsGo.SetActive(false);
        }
    }

    private void OnClick()
    {
        DialogServices.Play(Sound.Click);
        HudButtonServices.OpenInventory(InventoryTab.Craft);
    }
}

/// <summary>The inventory button: opens the inventory popup on the hero's stats.</summary>
public sealed class InventoryButtonController : ControllerBase
{
    public InventoryButtonContainer Container { get; set; } = null!;

    public void Init() => Container.Button.OnClick.AddListener(OnClick);

    public override void Dispose() => Container.Button.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        // The sound does not depend on the popup, so it is requested even when no inventory can
        // open.
        DialogServices.Play(Sound.Click);
        HudButtonServices.OpenInventory(InventoryTab.Stats);
    }
}

/// <summary>The store button: opens the store on the tab it had; its badge counts the inbox.</summary>
public sealed class StoreButtonController : ControllerBase
{
    private ISceneController? _sceneController;
    private InboxModel? _inbox;

    public StoreButtonContainer Container { get; set; } = null!;

    public int InboxCount { get; private set; }

    /// <param name="sceneController">The scene whose HUD shows again after the store opens; none where the scene has no such HUD (the map).</param>
    public void Init(ISceneController? sceneController)
    {
        _sceneController = sceneController;
        _inbox = DialogServices.Game.Player?.Inbox;
        _inbox?.ChangedSignal.Bind(Draw);
        Container.Button.OnClick.AddListener(OnClick);
    }

    public override void Dispose()
    {
        _inbox?.ChangedSignal.Tear(Draw);
        _inbox = null;
        Container.Button.OnClick.RemoveListener(OnClick);
    }

    private void Draw()
    {
        // Three items give a shown badge reading "3"; an empty or missing inbox gives 0, which
        // hides the badge.
        InboxCount = _inbox?.Count ?? 0;
        Container.NotificationGo.SetActive(InboxCount > 0);
        Container.NotificationLabel.Text = InboxCount.ToString(CultureInfo.InvariantCulture);
    }

    private void OnClick()
    {
        DialogServices.Play(Sound.Click);
        HudButtonServices.Popup?.ShowStore((int)Store.StoreDialogPresenter.StoreTab.None);
        // Runs whether or not a popup was there to open the store; without a scene controller or
        // its UI controller it is skipped.
        _sceneController?.UiController?.EnableUi(true);
    }
}

/// <summary>The settings button: a new settings dialog on every click.</summary>
public sealed class SettingsController : ControllerBase
{
    public SettingsContainer SettingsContainer { get; set; } = null!;

    public void Init() => SettingsContainer.SettingsButton.OnClick.AddListener(OnClick);

    public override void Dispose() => SettingsContainer.SettingsButton.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        DialogServices.Play(Sound.Click);
        // With no popup the whole call is skipped, so the presenter is not even constructed.
        HudButtonServices.Popup?.ShowDialog(new SettingsDialogPresenter());
    }
}
