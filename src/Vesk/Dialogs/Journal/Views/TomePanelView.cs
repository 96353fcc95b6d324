using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>The tomes: the list of those with a read page, and the reader with its next and previous buttons.</summary>
public sealed class TomePanelView : VeskView<TomePanelPresenter>
{
    public List<TomeView> TomeViews { get; } = [];

    public Label PageText { get; set; } = null!;

    public Label TomeProgress { get; set; } = null!;

    public VeskButton NextPageButton { get; set; } = null!;

    public VeskButton PrevPageButton { get; set; } = null!;

    /// <summary>Shown while no page of any tome has been read.</summary>
    public SceneObject? EmptyNote { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        for (var i = 0; i < TomeViews.Count; i++)
        {
            Bind(TomeViews[i], presenter.GetTome(i));
        }

        Bind(NextPageButton.OnClick, presenter.OnNextClicked);
        Bind(PrevPageButton.OnClick, presenter.OnPrevClicked);
        Bind(presenter.PageChangedSignal, OnPageChanged);
    }

    public void OnPageChanged()
    {
        var presenter = Presenter!;
        PageText.Text = presenter.PageText;
        TomeProgress.Text = presenter.TomeProgress;
        NextPageButton.IsEnabled = presenter.IsNextButtonActive;
        PrevPageButton.IsEnabled = presenter.IsPrevButtonActive;
        EmptyNote?.SetActive(presenter.SelectedTome == null);
    }
}
