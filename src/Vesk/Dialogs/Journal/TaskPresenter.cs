/*
 * Turns one task into the texts and flags that a row and the letter's details need. The values are
 * worked out from the task on each read, so nothing here has to be refreshed; only the selection
 * flag is stored. Clicks go up to the owning panel, which calls back into ChangeSelectionState,
 * and changes of the task go out to TaskView, if one is set.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Foundation;
using Vesk.Models.Progression;
using TaskModel = Vesk.Models.Progression.Task;
using TaskStatus = Vesk.Models.Progression.TaskStatus;

namespace Vesk.Dialogs.Journal;

/// <summary>One letter: its texts from the task's id, its progress and whether its reward can be taken.</summary>
public sealed class TaskPresenter : VeskPresenter
{
    private const string NamePattern = "task.{0}.name";
    private const string TextPattern = "task.{0}.text";
    private const string GoalPattern = "task.{0}.goal";
    private const string AuthorPattern = "task.author.{0}";
    private const string ProgressPattern = "{0}/{1}";

    private readonly TaskModel _task;
    private readonly TaskPanelPresenter _owner;
    private bool _isSelected;

    public TaskPresenter(TaskPanelPresenter owner, TaskModel task)
    {
        _owner = owner;
        _task = task;
    }

    public interface ITaskView
    {
        void OnSelectionChanged();

        void OnTaskChanged();
    }

    public ITaskView? TaskView { get; set; }

    public ITask Task => _task;

    public string Name => Translate(NamePattern, _task.Id);

    public string Text => Translate(TextPattern, _task.Id);

    public string Author => Translate(AuthorPattern, _task.Description.Author);

    /// <summary>
    /// Formats twice: the id goes into the term's key, then the total goes into the translated
    /// text. For a total of 5, a translation holding {0} shows 5 there; other braces in it have to
    /// form a valid format.
    /// </summary>
    public string Goal => string.Format(CultureInfo.InvariantCulture, Translate(GoalPattern, _task.Id), _task.Description.Total);

    public string Reward => _task.Description.Points.ToString(CultureInfo.InvariantCulture);

    public string Progress => string.Format(CultureInfo.InvariantCulture, ProgressPattern, _task.Amount, _task.Description.Total);

    /// <summary>
    /// Needs both a completed task and a panel opened for editing, so the button can be visible
    /// while it is disabled.
    /// </summary>
    public bool IsRewardButtonEnabled => _owner.IsEditable && _task.Status == TaskStatus.Completed;

    public bool IsRewardButtonVisible => _task.Status is TaskStatus.Active or TaskStatus.Completed;

    public bool IsDoneLabelVisible => _task.Status == TaskStatus.Rewarded;

    public bool IsRewardLabelVisible => _task.Status != TaskStatus.Rewarded;

    public bool IsVisible => _task.Status is TaskStatus.Active or TaskStatus.Completed or TaskStatus.Rewarded;

    public bool IsSelected => _isSelected;

    public double TsCreated => _task.TsCreated;

    public void OnClick()
    {
        // A click on the selected letter is dropped, so it neither plays the sound nor signals
        // again.
        if (!_isSelected)
        {
            _owner.OnTaskClicked(this);
        }
    }

    public void ChangeSelectionState(bool selected)
    {
        _isSelected = selected;
        TaskView?.OnSelectionChanged();
    }

    /// <summary>
    /// Makes no check of its own; the panel's OnRewardButtonClicked tests IsRewardButtonEnabled
    /// before it calls this.
    /// </summary>
    public void TakeReward() => _task.TakeReward();

    protected override void OnAttached() => Bind(_task.ChangedSignal, UpdateState);

    private void UpdateState() => TaskView?.OnTaskChanged();

    private static string Translate(string pattern, string id) =>
        Localization.GetTermTranslation(string.Format(CultureInfo.InvariantCulture, pattern, id));
}
