/*
 * Shows the list of letters beside the details of the selected one. Attaching pairs the rows with
 * the task presenters by position and binds the selection signal and the reward button. The rows
 * draw themselves through TaskView; OnTaskSelected fills in only the details, copying them from
 * the selected presenter each time the signal fires.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>The letters: one row per task given, and the selected letter's text, author, goal, reward and progress.</summary>
public sealed class TaskPanelView : VeskView<TaskPanelPresenter>
{
    public const string RewardLabelTerm = "ui.journal.letters.reward_label";

    public List<TaskView> TaskViews { get; } = [];

    public Label TaskText { get; set; } = null!;

    public Label TaskAuthor { get; set; } = null!;

    public Label TaskGoal { get; set; } = null!;

    public Label TaskReward { get; set; } = null!;

    public Label TaskProgress { get; set; } = null!;

    public VeskButton RewardButton { get; set; } = null!;

    public SceneObject DoneLabel { get; set; } = null!;

    public SceneObject RewardLabel { get; set; } = null!;

    /// <summary>Shown while no letter has been received yet.</summary>
    public SceneObject? EmptyNote { get; set; }

    /// <summary>The details of a letter, hidden while there is none to show.</summary>
    public SceneObject? Details { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        var tasks = presenter.TaskPresenters;
        // Rows are laid out beforehand, so both counts bound the loop: with 10 rows and 7 tasks,
        // rows 0 to 6 are bound. Tasks beyond the last row get no row.
        for (var i = 0; i < TaskViews.Count && i < tasks.Count; i++)
        {
            Bind(TaskViews[i], tasks[i]);
        }

        // Rows without a task have no presenter to hide them, so they are switched off here.
        for (var i = tasks.Count; i < TaskViews.Count; i++)
        {
            TaskViews[i].SceneObject.SetActive(false);
        }

        Bind(presenter.TaskSelectedSignal, OnTaskSelected);
        Bind(RewardButton.OnClick, presenter.OnRewardButtonClicked);
    }

    public void OnTaskSelected()
    {
        var presenter = Presenter!;
        // Counts visible letters rather than presenters, because a presenter can exist for a
        // letter that is not shown.
        var anyShown = presenter.TaskPresenters.Any(task => task.IsVisible);
        EmptyNote?.SetActive(!anyShown);
        Details?.SetActive(anyShown);
        // With nothing selected the labels keep their former texts; the two panels above have
        // already been switched by then.
        if (presenter.SelectedTaskPresenter is not { } task)
        {
            return;
        }

        TaskText.Text = task.Text;
        TaskAuthor.Text = task.Author;
        TaskGoal.Text = task.Goal;
        // The translated term is itself the format string, and the reward goes in where it has
        // {0}.
        TaskReward.Text = string.Format(CultureInfo.InvariantCulture, Localization.GetTermTranslation(RewardLabelTerm), task.Reward);
        TaskProgress.Text = task.Progress;
        RewardButton.IsEnabled = task.IsRewardButtonEnabled;
        RewardButton.IsVisible = task.IsRewardButtonVisible;
        DoneLabel.SetActive(task.IsDoneLabelVisible);
        RewardLabel.SetActive(task.IsRewardLabelVisible);
    }
}
