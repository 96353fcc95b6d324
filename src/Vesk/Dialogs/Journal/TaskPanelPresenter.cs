using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Journal;

/// <summary>The letters of the journal, newest first, and the selected one's details and reward.</summary>
public sealed class TaskPanelPresenter : VeskPresenter
{
    private readonly TaskCollection _tasks;
    private readonly QoDeferredSignalEmitter _taskSelectedSignal = new();
    private List<TaskPresenter> _taskPresenters;
    private TaskPresenter? _selectedTaskPresenter;
    private bool _isEditable;

    public TaskPanelPresenter(TaskCollection tasks)
    {
        _tasks = tasks;
        _taskPresenters = tasks.Tasks.Select(task => new TaskPresenter(this, task)).ToList();
    }

    public QoSignal TaskSelectedSignal => _taskSelectedSignal;

    public IReadOnlyList<TaskPresenter> TaskPresenters => _taskPresenters;

    public TaskPresenter? SelectedTaskPresenter => _selectedTaskPresenter;

    public bool IsEditable => _isEditable;

    public void SelectTask(TaskPresenter? task)
    {
        _selectedTaskPresenter?.ChangeSelectionState(false);
        _selectedTaskPresenter = task;
        task?.ChangeSelectionState(true);
        _taskSelectedSignal.Emit();
    }

    public void OnTaskClicked(TaskPresenter task)
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        SelectTask(task);
    }

    public void OnRewardButtonClicked()
    {
        if (_selectedTaskPresenter is not { IsRewardButtonEnabled: true } task)
        {
            // The button is disabled then; a stray click must not pay a reward twice.
            return;
        }

        AudioIfAny?.PlaySound(Sound.Reward, false);
        task.TakeReward();
    }

    /// <summary>Lets the rewards be taken for this one showing (the journal opened at the raven cage).</summary>
    public void EnableTasksEditing() => _isEditable = true;

    protected override void OnAttached()
    {
        // Stable: tasks given at the same moment keep their order.
        _taskPresenters = _taskPresenters.OrderByDescending(task => task.TsCreated).ToList();
        if (_taskPresenters.Count > 0)
        {
            SelectTask(_taskPresenters[0]);
        }

        Bind(_tasks.ChangedSignal, _taskSelectedSignal.Emit);
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        _isEditable = false;
    }
}
