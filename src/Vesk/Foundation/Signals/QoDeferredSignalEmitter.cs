namespace Vesk.Foundation;

/// <summary>
/// A sticky plain signal whose emissions happen on the next drain of the next-tick queue,
/// once for any number of <see cref="Emit"/> calls before it.
/// </summary>
public class QoDeferredSignalEmitter : QoSignalEmitter, QoSystem.IDispatchable
{
    private readonly QoSystem _system;
    private bool _dirty;

    public QoDeferredSignalEmitter()
        : base(true)
    {
        _system = QoInjector.Require<QoSystem>();
    }

    public override void Emit()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        _system.ScheduleNextTick(this);
    }

    public virtual void Dispatch()
    {
        _dirty = false;
        RunEmission();
    }
}
