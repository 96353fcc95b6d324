namespace Vesk.Foundation;

/// <summary>
/// Merges any number of requests before the next drain into one call of its callback,
/// so a burst of change notifications costs one queue item.
/// </summary>
public sealed class QoDeferredCallback : QoSystem.IDispatchable
{
    private readonly QoSystem _system;
    private readonly Action _callback;
    private bool _dirty;

    public QoDeferredCallback(Action callback)
    {
        _callback = callback;
        _system = QoInjector.Require<QoSystem>();
    }

    public bool IsQueued => _dirty;

    public void Invoke()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        _system.ScheduleNextTick(this);
    }

    public void Dispatch()
    {
        if (!_dirty)
        {
            return;
        }

        // Cleared before the call: a failing callback leaves it idle, and an Invoke from inside it queues again.
        _dirty = false;
        _callback();
    }
}
