/*
 * Fills two labels from the presenter and binds five buttons to its handlers. The labels are
 * rewritten through one method, which runs when the presenter signals a change or the localisation
 * event fires, since the texts are translated at the time they are read.
 */
using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

/// <summary>Draws the bottom panel and hands its buttons to the presenter.</summary>
public sealed class BottomPanelView : VeskView<BottomPanelPresenter>
{
    public Label LocationLabel { get; set; } = null!;

    public Label LocationName { get; set; } = null!;

    public Button ClanButton { get; set; } = null!;

    public Button NewBaseButton { get; set; } = null!;

    public Button BecomeKingButton { get; set; } = null!;

    public Button LocationButton { get; set; } = null!;

    public Button JournalButton { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Bind(presenter.ChangedSignal, OnStateChanged);
        // Subscribed directly rather than through Bind, so OnDetached has to remove it; otherwise
        // the event would go on calling and holding this view.
        Localization.LocalizeEvent += OnStateChanged;
        Bind(JournalButton.OnClick, presenter.OnJournalButtonClicked);
        Bind(ClanButton.OnClick, presenter.OnClanButtonClicked);
        Bind(NewBaseButton.OnClick, presenter.OnNewBaseButtonClicked);
        Bind(BecomeKingButton.OnClick, presenter.OnBecomeKingButtonClicked);
        Bind(LocationButton.OnClick, presenter.OnLocationButtonClicked);
    }

    protected override void OnDetached()
    {
        Localization.LocalizeEvent -= OnStateChanged;
        base.OnDetached();
    }

    private void OnStateChanged()
    {
        // With no presenter attached the labels keep their last text.
        if (Presenter is { } presenter)
        {
            LocationLabel.Text = presenter.LocationLabel;
            LocationName.Text = presenter.LocationName;
        }
    }
}
