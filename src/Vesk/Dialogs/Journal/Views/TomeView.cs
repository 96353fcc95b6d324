using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>One tome's row: its name and how many of its pages are read, lit while selected.</summary>
public sealed class TomeView : JournalRowView<TomePresenter>
{
    public Label TomeName { get; set; } = null!;

    public Image Selection { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Bind(presenter.ChangedSignal, UpdateState);
        Bind(presenter.SelectionChangedSignal, UpdateSelection);
        Bind(Button.OnClick, presenter.OnClick);
        // Hidden at once rather than on the next tick, so an empty row never flashes.
        if (!presenter.IsVisible)
        {
            SceneObject.SetActive(false);
        }
    }

    public void UpdateState()
    {
        var presenter = Presenter!;
        SceneObject.SetActive(presenter.IsVisible);
        if (presenter.IsVisible)
        {
            TomeName.Text = presenter.Name;
            Progress.Text = presenter.Progress;
        }
    }

    public void UpdateSelection() => Tint(TomeName, Selection, Presenter!.IsSelected);
}
