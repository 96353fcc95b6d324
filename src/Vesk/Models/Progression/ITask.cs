/*
 * Shows a letter's state and offers two steps, which Task ignores in the wrong status: Activate
 * when available, TakeReward when completed.
 */
namespace Vesk.Models.Progression;

public interface ITask
{
    TaskDescription Description { get; }

    TaskStatus Status { get; }

    int Amount { get; }

    string Id { get; }

    double TsCreated { get; }

    void Activate();

    void TakeReward();
}
