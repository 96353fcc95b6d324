/*
 * Moves a letter through Inactive, Available, Active, Completed and Rewarded, one method per step.
 * TryGive offers it when its condition holds, Activate takes it up, Advance counts progress to the
 * total, and TakeReward pays out. A call made in the wrong status returns silently, which lets
 * TaskCollection call Give and Activate on every letter.
 */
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
        this.Id = id;
        Description = QoInjector.Require<References>().Tasks.Get<TaskDescription>(id)!;
        AddEntry("status", _status);
        AddEntry("amount", _amount);
        AddEntry("created", _created);
    }

    public TaskDescription Description { get; }

    public string Id { get; }

    public TaskStatus Status => (TaskStatus)_status.Value;

    public int Amount => _amount.Value;

    public double TsCreated => _created.Value;

    public bool IsActive => Status == TaskStatus.Active;

    public string Code => Description.Code;

    public string Data => Description.Data;

    public void TryGive()
    {
        // The status is tested first, so the condition script runs only for letters not yet
        // offered.
        if (Status != TaskStatus.Inactive || !Description.Condition.IsTrue(GameStateAccess.DefaultContext()))
        {
            return;
        }

        _status.Value = (int)TaskStatus.Available;
        // The creation time is the moment of the offer, not of construction.
        _created.Value = QoInjector.Require<QoTimerEngine>().Now;
        ChangedEmitter.Emit();
    }

    public void Activate()
    {
        if (Status != TaskStatus.Available)
        {
            return;
        }

        _status.Value = (int)TaskStatus.Active;
        ChangedEmitter.Emit();
    }

    public void Advance(int step)
    {
        if (Status != TaskStatus.Active)
        {
            return;
        }

        var next = _amount.Value + step;
        // With a total of 5 and 3 counted, a step of 1 gives 4 and stays active, while a step of 4
        // gives 7, is capped at 5 and completes.
        if (next >= Description.Total)
        {
            _amount.Value = Description.Total;
            _status.Value = (int)TaskStatus.Completed;
            GameStateAccess.Analytics?.TrackTaskDone(Id);
        }
        else
        {
            _amount.Value = next;
        }

        // Signals once, after amount and status agree, whether or not the letter completed.
        ChangedEmitter.Emit();
    }

    public void TakeReward()
    {
        if (Status != TaskStatus.Completed)
        {
            return;
        }

        // The reward runs before the status changes, so if the script throws, the letter stays
        // Completed.
        Description.Reward.Eval(GameStateAccess.DefaultContext());
        _status.Value = (int)TaskStatus.Rewarded;
        ChangedEmitter.Emit();
    }
}
