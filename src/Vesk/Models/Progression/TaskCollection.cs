using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>Every letter of the reference data, in its order; saved tasks the data no longer has are dropped.</summary>
public class TaskCollection : QoSchemeCollection<Task, ITask>, ITaskCollection
{
    public TaskCollection()
    {
        foreach (var description in QoInjector.Require<References>().Tasks.Values)
        {
            var task = new Task(description.Id);
            AddEntry(description.Id, task);
            ChangedEmitter.Listen(task.ChangedSignal);
        }
    }

    public IEnumerable<Task> Tasks => Entries.Values;

    public void Advance(string code, string data, int amount)
    {
        // Fixed first: a reward or condition reacting to one advance must not change who counts this one.
        var matching = Entries.Values
            .Where(task => task.IsActive && string.Equals(task.Code, code, StringComparison.Ordinal) && string.Equals(task.Data, data, StringComparison.Ordinal))
            .ToList();
        foreach (var task in matching)
        {
            task.Advance(amount);
        }
    }

    public void Give()
    {
        foreach (var task in Entries.Values.ToList())
        {
            task.TryGive();
        }
    }

    public void Activate()
    {
        foreach (var task in Entries.Values.ToList())
        {
            task.Activate();
        }
    }
}
