/*
 * Draws one letter's row and passes its clicks to the presenter. Attaching registers the view as
 * the presenter's TaskView, through which the presenter can call OnTaskChanged and
 * OnSelectionChanged.
 */
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>One letter's row: its name and progress, lit while selected.</summary>
public sealed class TaskView : JournalRowView<TaskPresenter>, TaskPresenter.ITaskView
{
    public Label TaskName { get; set; } = null!;

    public Image SelectionImage { get; set; } = null!;

    public void OnClicked()
    {
        // The listener lives from creation to deletion, longer than a presenter is attached, so a
        // click on an unbound row must be ignored.
        if (IsAttached)
        {
            Presenter!.OnClick();
        }
    }

    public void OnTaskChanged()
    {
        var presenter = Presenter!;
        TaskName.Text = presenter.Name;
        Progress.Text = presenter.Progress;
        SceneObject.SetActive(presenter.IsVisible);
    }

    public void OnSelectionChanged() => Tint(TaskName, SelectionImage, Presenter!.IsSelected);

    protected override void OnCreated()
    {
        base.OnCreated();
        Button.OnClick.AddListener(OnClicked);
    }

    protected override void OnDeleted()
    {
        Button.OnClick.RemoveListener(OnClicked);
        base.OnDeleted();
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Presenter!.TaskView = this;
        // Both parts are drawn at once, so the row does not show old state until the next change.
        OnTaskChanged();
        OnSelectionChanged();
    }

    protected override void OnDetached()
    {
        // Clears the link only if it still points to this view, so another row that has since
        // taken over the presenter keeps its registration.
        if (BasePresenter is TaskPresenter presenter && presenter.TaskView == this)
        {
            presenter.TaskView = null;
        }

        base.OnDetached();
    }
}
