/*
 * Draws a research card and passes its clicks to the presenter. On attach the view registers
 * itself as the presenter's CardView, and the presenter then calls OnChanged when the research
 * changes and OnSelected when the panel's selection does. Detaching withdraws that registration
 * and hides the card.
 */
using Vesk.Dialogs.Cells;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>One research's card in the list: the product's picture and name, dimmed below its level, lit while it can be learnt.</summary>
public sealed class CraftResearchCardView : TintedStackView<ResearchCardPresenter>, ResearchCardPresenter.IResearchCardView
{
    public Label NameLabel { get; set; } = null!;

    public SceneObject CardGO { get; set; } = null!;

    public CanvasGroup CardCanvas { get; set; } = null!;

    public Button CardButton { get; set; } = null!;

    public SceneObject OverGO { get; set; } = null!;

    public SceneObject Frame { get; set; } = null!;

    public SceneObject BackRich { get; set; } = null!;

    public SceneObject BackNormal { get; set; } = null!;

    public SceneObject Highlight { get; set; } = null!;

    public Color ColorTextNormal { get; set; } = Color.Black;

    public Color ColorTextRich { get; set; } = new(1, 0, 0, 1);

    public float DisabledAlpha { get; set; } = 0.5f;

    public void OnChanged()
    {
        if (!IsAttached)
        {
            return;
        }

        var presenter = Presenter!;
        // A card below its level is dimmed but still takes clicks, so it can be selected. For a
        // research of level 5, a player at level 4 sees it at DisabledAlpha, and at level 5 in
        // full.
        CardCanvas.Interactable = true;
        CardCanvas.Alpha = presenter.IsEnabled ? 1f : DisabledAlpha;
        Highlight.SetActive(presenter.IsHighlighted);
        BackRich.SetActive(presenter.IsRich);
        Frame.SetActive(presenter.IsRich);
        BackNormal.SetActive(!presenter.IsRich);
        NameLabel.Color = presenter.IsRich ? ColorTextRich : ColorTextNormal;
    }

    /// <summary>
    /// Runs on each card at every selection change, so the card losing the selection turns its
    /// overlay off as the new one turns its own on.
    /// </summary>
    public void OnSelected()
    {
        if (IsAttached)
        {
            OverGO.SetActive(Presenter!.IsSelected);
        }
    }

    public void OnClicked()
    {
        if (IsAttached)
        {
            Presenter!.OnClicked();
        }
    }

    public void Hide() => CardGO.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The listener lasts from creation to deletion, not per attach, so reattaching does not
        // add a second one; OnClicked therefore checks IsAttached itself.
        CardButton.OnClick.AddListener(OnClicked);
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        CardGO.SetActive(true);
        NameLabel.Text = presenter.ProductView.LocalizedName;
        presenter.CardView = this;
        // The presenter bound its signals in its constructor, so attaching replays nothing: the
        // current state has to be drawn by hand.
        OnChanged();
        OnSelected();
    }

    protected override void OnDetached()
    {
        // Cleared only if it still points here. If another view has since attached to the same
        // card, clearing it would cut that view off from updates.
        if (BasePresenter is ResearchCardPresenter presenter && presenter.CardView == this)
        {
            presenter.CardView = null;
        }

        base.OnDetached();
        CardGO.SetActive(false);
    }

    protected override void OnDeleted()
    {
        CardButton.OnClick.RemoveListener(OnClicked);
        base.OnDeleted();
    }
}
