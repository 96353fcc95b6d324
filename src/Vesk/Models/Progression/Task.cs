using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>The saved state of one letter: its status, its progress and when it was offered.</summary>
public class Task : QoSchemeObject, ITask
{
    private readonly QoSchemeValue<int> _status = new((int)TaskStatus.Inactive);
    private readonly QoSchemeValue<int> _amount = new(0);
    private readonly QoSchemeValue<double> _created = new(0);

    public Task(string id)
    {
        this.id = id;
        description = QoInjector.Inject<References>(true)!.Tasks.Get<TaskDescription>(id)!;
        AddEntry("status", _status);
        AddEntry("amount", _amount);
        AddEntry("created", _created);
    }

    public TaskDescription description { get; }

    public string id { get; }

    public TaskStatus status => (TaskStatus)_status.value;

    public int amount => _amount.value;

    public double tsCreated => _created.value;

    public bool isActive => status == TaskStatus.Active;

    public string code => description.code;

    public string data => description.data;

    public void TryGive()
    {
        if (status != TaskStatus.Inactive || !description.condition.IsTrue(GameStateAccess.DefaultContext()))
        {
            return;
        }

        _status.value = (int)TaskStatus.Available;
        _created.value = QoInjector.Inject<QoTimerEngine>(true)!.now;
        _changedSignal.Emit();
    }

    public void Activate()
    {
        if (status != TaskStatus.Available)
        {
            return;
        }

        _status.value = (int)TaskStatus.Active;
        _changedSignal.Emit();
    }

    public void Advance(int step)
    {
        if (status != TaskStatus.Active)
        {
            return;
        }

        var next = _amount.value + step;
        if (next >= description.total)
        {
            _amount.value = description.total;
            _status.value = (int)TaskStatus.Completed;
            GameStateAccess.Analytics?.TrackTaskDone(id);
        }
        else
        {
            _amount.value = next;
        }

        _changedSignal.Emit();
    }

    public void TakeReward()
    {
        if (status != TaskStatus.Completed)
        {
            return;
        }

        description.reward.Eval(GameStateAccess.DefaultContext());
        _status.value = (int)TaskStatus.Rewarded;
        _changedSignal.Emit();
    }
}
