using System.Numerics;
using Vesk.Dialogs.Store.Layout;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Death;

/// <summary>
/// Lays out the death dialog under a canvas: a skull over the caption, the reason with the killer's weapon
/// beside it, the time alive, and the revive button. Neither its shade nor a cross closes it: revive is
/// the only way on.
/// </summary>
public static class DeathPopupBuilder
{
    private static readonly Color _blood = Color.FromBytes(0xB8, 0x3A, 0x2E);

    public static DeathPopupView Build(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<DeathPopupView>(root, "DeathPopup", new Vector2(1040, 680), closeCross: false);
        if (view.BackgroundButton is { } shade)
        {
            shade.Interactable = false;
            shade.Enabled = false;
        }

        view.BackgroundButton = null;
        view.HeaderLabel = null;

        // No header here: the skull stands where the frame's header and its rule would be.
        foreach (var child in panel.Transform.Children.ToList())
        {
            if (child.SceneObject.Name is "Header" or "Rule")
            {
                child.SceneObject.SetActive(false);
            }
        }

        StoreKit.Picture(StoreKit.Box(panel, "Skull", new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -58)), "VeskUI/death-skull", _blood);
        view.CaptionLabel = StoreKit.Text(StoreKit.Box(panel, "Caption", new Vector2(0.5f, 1), new Vector2(940, 80), new Vector2(0, -190)), string.Empty, 50, UiAlignment.MiddleCenter, StoreKit.Gold);
        view.ReasonLabel = StoreKit.Text(StoreKit.Box(panel, "Reason", new Vector2(0.5f, 1), new Vector2(720, 120), new Vector2(-60, -300)), string.Empty, 36, UiAlignment.MiddleCenter, StoreKit.Parchment, wrap: true);

        var cell = StoreKit.Box(panel, "WeaponCell", new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(350, -300));
        StoreKit.Sliced(cell, "VeskUI/ui_button_dark", Color.White);
        view.WeaponIcon = StoreKit.Picture(StoreKit.Node(cell, "Icon", Vector2.Zero, Vector2.One, new Vector2(16, 16), new Vector2(-16, -16)), null, Color.White);
        view.WeaponIcon.PreserveAspect = true;
        view.WeaponCell = cell.SceneObject;

        StoreKit.Picture(StoreKit.Node(panel, "Rule", new Vector2(0.12f, 0), new Vector2(0.88f, 0), new Vector2(0, 232), new Vector2(0, 235)), null, new Color(0.72f, 0.55f, 0.3f, 0.6f));
        view.LifeTime = StoreKit.Text(StoreKit.Box(panel, "LifeTime", new Vector2(0.5f, 0), new Vector2(900, 60), new Vector2(0, 184)), string.Empty, 32, UiAlignment.MiddleCenter, StoreKit.Dim);

        var (revive, caption) = StoreKit.CaptionButton(panel, "ReviveButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(420, 110), new Vector2(0, 64), StoreKit.Ink, 40);
        caption.SceneObject.AddComponent<App.View.TermLabel>().Term = DeathPopupPresenter.ReviveTerm;
        view.ReviveButton = revive;
        return view;
    }
}
