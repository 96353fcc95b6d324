using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>Every letter of the reference data, in its order; saved tasks the data no longer has are dropped.</summary>
public class TaskCollection : QoSchemeCollection<Task, ITask>, ITaskCollection
{
    public TaskCollection()
    {
        foreach (var description in QoInjector.Inject<References>(true)!.Tasks.Values)
        {
            var task = new Task(description.Id);
            AddEntry(description.Id, task);
            _changedSignal.Listen(task.changedSignal);
        }
    }

    public IEnumerable<Task> Tasks => _entries.Values;

    public void Advance(string code, string data, int amount)
    {
        // Fixed first: a reward or condition reacting to one advance must not change who counts this one.
        var matching = _entries.Values
            .Where(task => task.isActive && string.Equals(task.code, code, StringComparison.Ordinal) && string.Equals(task.data, data, StringComparison.Ordinal))
            .ToList();
        foreach (var task in matching)
        {
            task.Advance(amount);
        }
    }

    public void Give()
    {
        foreach (var task in _entries.Values.ToList())
        {
            task.TryGive();
        }
    }

    public void Activate()
    {
        foreach (var task in _entries.Values.ToList())
        {
            task.Activate();
        }
    }
}
