/*
 * Draws the prices once on attach and passes clicks to the presenter, which alone decides whether
 * a purchase starts. After that only ChangedSignal alters the view: OnChanged reads
 * IsButtonEnabled and locks or unlocks both canvas groups.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store;

/// <summary>The buy-one and buy-ten buttons; the whole dialog stops taking taps while a purchase runs.</summary>
public sealed class StoreDialogBuyButtonsView : VeskView<StoreDialogBuyButtonsPresenter>
{
    public const float PurchasingAlpha = 0.6f;

    public CanvasGroup PopupCanvasGroup { get; set; } = null!;

    public CanvasGroup ButtonsCanvasGroup { get; set; } = null!;

    public Button Button10 { get; set; } = null!;

    public Button Button1 { get; set; } = null!;

    public Label Price10Label { get; set; } = null!;

    public SceneObject? Price10Coin { get; set; }

    public SceneObject Price10GO { get; set; } = null!;

    public Label PriceCurrentLabel { get; set; } = null!;

    public SceneObject? CoinCurrent { get; set; }

    /// <summary>The buy-one button's place: centred alone, beside the ten-pack when there is one.</summary>
    public RectTransform? Button1Rect { get; set; }

    public Vector2 PairedPosition { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        PriceCurrentLabel.Text = presenter.PriceCurrent;
        CoinCurrent?.SetActive(presenter.IsCoinVisible);
        Price10Coin?.SetActive(presenter.IsCoinVisible);
        Price10GO.SetActive(presenter.IsPrice10Visible);
        if (presenter.IsPrice10Visible)
        {
            Price10Label.Text = presenter.Price10;
        }

        if (Button1Rect != null)
        {
            // PairedPosition matters only when Button1Rect is set; without it the button keeps its
            // place in the layout.
            Button1Rect.AnchoredPosition = presenter.IsPrice10Visible ? PairedPosition : Vector2.Zero;
        }

        Bind(Button10.OnClick, presenter.OnBuy10Clicked);
        Bind(Button1.OnClick, presenter.OnBuy1Clicked);
        Bind(presenter.ChangedSignal, OnChanged);
    }

    private void OnChanged()
    {
        // A purchase can outlast this view: the presenter hides the parent dialog before its last
        // emit, so the signal may arrive when there is no presenter to read.
        if (!IsAttached)
        {
            return;
        }

        var enabled = Presenter!.IsButtonEnabled;
        // Both groups stop taking input, but only the buttons are dimmed, to 0.6; the rest of the
        // popup keeps its look.
        PopupCanvasGroup.Interactable = enabled;
        ButtonsCanvasGroup.Interactable = enabled;
        ButtonsCanvasGroup.Alpha = enabled ? 1f : PurchasingAlpha;
    }
}
