using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>One letter's row: its name and progress, lit while selected.</summary>
public sealed class TaskView : VeskView<TaskPresenter>, TaskPresenter.ITaskView
{
    public Label TaskName { get; set; } = null!;

    public Label Progress { get; set; } = null!;

    public Image SelectionImage { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Color SelectedIconColor { get; set; } = new(1f, 0.75f, 0.36f, 1f);

    public Color SelectedTextColor { get; set; } = new(1f, 0.75f, 0.36f, 1f);

    public Color SelectedNumColor { get; set; } = new(0.85f, 0.73f, 0.53f, 1f);

    public Color DeselectedIconColor { get; set; } = new(1f, 0.92f, 0.8f, 1f);

    public Color DeselectedTextColor { get; set; } = new(0.85f, 0.73f, 0.53f, 1f);

    public Color DeselectedNumColor { get; set; } = new(0.59f, 0.51f, 0.4f, 1f);

    public void OnClicked()
    {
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

    public void OnSelectionChanged()
    {
        var selected = Presenter!.IsSelected;
        TaskName.Color = selected ? SelectedTextColor : DeselectedTextColor;
        Progress.Color = selected ? SelectedNumColor : DeselectedNumColor;
        Icon.Color = selected ? SelectedIconColor : DeselectedIconColor;
        SelectionImage.Enabled = selected;
    }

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
        OnTaskChanged();
        OnSelectionChanged();
    }

    protected override void OnDetached()
    {
        if (BasePresenter is TaskPresenter presenter && presenter.TaskView == this)
        {
            presenter.TaskView = null;
        }

        base.OnDetached();
    }
}
