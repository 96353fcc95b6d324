using Vesk.App.View;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>The Journal tab: its tab strip and both pages, bound while the journal is shown.</summary>
public sealed class JournalPanelView : VeskView<JournalPanelPresenter>
{
    public JournalTabsView Tabs { get; set; } = null!;

    public TaskPanelView TaskPanel { get; set; } = null!;

    public TomePanelView TomePanel { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Bind(Tabs, presenter);
        Bind(TaskPanel, presenter.TaskPanel);
        Bind(TomePanel, presenter.TomePanel);
    }
}
