namespace Vesk.Foundation;

/// <summary>
/// The game's heartbeat: once per engine frame the engines tick in the order they were added,
/// the next-frame task completes, the tick signal fires and the next-tick queue is drained
/// (items queued while draining included). Main thread only; nothing here is locked.
/// </summary>
public sealed partial class QoSystem
{
    private readonly List<QoSystemEngine> _engines = [];
    private readonly List<QoSystemEngine> _enginesToRemove = [];
    private readonly Queue<IDispatchable> _nextTickActions = new();
    private readonly QoSignalEmitter _tickSignal = new(false);
    private TaskCompletionSource<bool>? _taskSource;

    public QoSignal TickSignal => _tickSignal;

    /// <summary>
    /// A task completed during the next <see cref="Update"/>; every reader until then shares it.
    /// Its continuations run inline on the main thread, before the tick signal.
    /// </summary>
    public Task<bool> NextTick => (_taskSource ??= new TaskCompletionSource<bool>()).Task;

    /// <summary>Items waiting for the next drain (diagnostics and tests).</summary>
    public int PendingCount => _nextTickActions.Count;

    public void AddEngine(QoSystemEngine engine) => _engines.Add(engine);

    public void RemoveEngine(QoSystemEngine engine) => _enginesToRemove.Add(engine);

    public void ScheduleNextTick(Action callback) => _nextTickActions.Enqueue(new CallbackInvoke(callback));

    public void ScheduleNextTick(IDispatchable dispatchable) => _nextTickActions.Enqueue(dispatchable);

    /// <summary>
    /// One frame step. A failure of an engine or a queued item leaves at once and reaches the caller;
    /// whatever did not run this frame runs in the next one, so the loop keeps going.
    /// </summary>
    public void Update()
    {
        if (_enginesToRemove.Count > 0)
        {
            foreach (var engine in _enginesToRemove)
            {
                _engines.Remove(engine);
            }

            _enginesToRemove.Clear();
        }

        for (var i = 0; i < _engines.Count; i++)
        {
            _engines[i].Tick();
        }

        var source = _taskSource;
        if (source != null)
        {
            // Cleared first, so a waiter that asks again while resuming waits for the next frame.
            _taskSource = null;
            source.TrySetResult(true);
        }

        _tickSignal.Emit();

        while (_nextTickActions.Count > 0)
        {
            _nextTickActions.Dequeue().Dispatch();
        }
    }
}
