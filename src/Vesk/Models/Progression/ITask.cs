namespace Vesk.Models.Progression;

public interface ITask
{
    TaskDescription description { get; }

    TaskStatus status { get; }

    int amount { get; }

    string id { get; }

    double tsCreated { get; }

    void Activate();

    void TakeReward();
}
