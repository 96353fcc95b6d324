using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Layout;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Dialogs.Popup;

/// <summary>
/// Puts the inventory popup into a scene's interface once the game is loaded: registers it with the
/// dialog stack, builds its view under the canvas, binds it for the scene's dialogs and keeps its HUD
/// inventory on the player's current character. It shows a bag button at the screen's corner while no
/// location HUD with a bag button of its own is up.
/// </summary>
public sealed class InventoryPopupInstaller : Component
{
    private InventoryPopupView? _view;
    private InventoryUiController? _inventory;
    private CharacterModel? _character;
    private SceneObject? _bagButton;

    public RectTransform Root { get; set; } = null!;

    /// <summary>Registers the popup's view with the scene view that shows the scene's dialogs.</summary>
    public Action<InventoryPopupView> BindView { get; set; } = _ => { };

    /// <summary>Called once the popup is ready (the previews open their page from here).</summary>
    public Action<InventoryPopupInstaller>? Ready { get; set; }

    public InventoryPopupView? View => _view;

    public InventoryUiController? Inventory => _inventory;

    public bool ShowsBagButton { get; set; } = true;

    protected override void Update()
    {
        if (!QoInjector.IsBound<VeskAppFlow>() || QoInjector.Require<VeskAppFlow>() is not { Popup: PopupController popup } flow || !flow.Core.IsLoaded)
        {
            return;
        }

        if (_view == null)
        {
            InventoryPopups.Register(popup);
            (_view, _inventory) = InventoryPopupBuilder.Build(Root);
            BindView(_view);
            if (ShowsBagButton)
            {
                _bagButton = BuildBagButton(popup);
            }
        }

        var character = DialogServices.Game.PlayerCharacter;
        if (!ReferenceEquals(character, _character) && !InventoryPopups.Presenter.IsShown)
        {
            if (_character != null)
            {
                _inventory!.Dispose();
            }

            _character = character;
            if (character != null)
            {
                _inventory!.Init(character);
                Ready?.Invoke(this);
                Ready = null;
            }
        }

        _bagButton?.SetActive(character != null && !popup.IsAnyPopup && flow.Scene?.IsLoading == false && !HudButtonsController.AnyLive);
    }

    protected override void OnDestroy() => _inventory?.Dispose();

    private SceneObject BuildBagButton(PopupController popup)
    {
        var rect = DialogKit.Box(Root, "InventoryButton", new Vector2(1, 0), new Vector2(136, 136), new Vector2(-40, 40));
        var (button, _) = DialogKit.CaptionButton(rect, "VeskUI/ui_button_dark", DialogKit.Parchment);
        DialogKit.Picture(DialogKit.Inset(rect, "Icon", 22), "VeskUI/knapsack", DialogKit.Gold);
        Play.Controls.ActionButtonParts.KeyHint(rect.SceneObject, Play.Controls.DesktopKey.Bag);
        button.OnClick.AddListener(() =>
        {
            DialogServices.Play(App.View.Sounds.Sound.Click);
            popup.ShowInventory(InventoryTab.Stats);
        });
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }
}
