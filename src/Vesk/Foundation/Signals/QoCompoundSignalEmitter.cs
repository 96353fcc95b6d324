namespace Vesk.Foundation;

/// <summary>
/// One signal over several child signals. It is subscribed to its children exactly while it has
/// listeners; any number of child emissions before the next drain give one emission. Every schema
/// container announces its changes through one of these.
/// </summary>
public class QoCompoundSignalEmitter : QoSignal
{
    private readonly List<QoSignal> _signals = [];
    private readonly List<Listener> _actions = [];
    private readonly QoDeferredCallback _deferredCallback;
    private readonly Action _forward;
    private Listener[]? _snapshot;

    public QoCompoundSignalEmitter()
    {
        _deferredCallback = new QoDeferredCallback(Emit);
        _forward = _deferredCallback.Invoke;
    }

    public bool EmitOnBind { get; set; }

    public int ListenerCount => _actions.Count;

    public void Listen(QoSignal signal)
    {
        _signals.Add(signal);
        if (_actions.Count > 0)
        {
            signal.Bind(_forward);
        }
    }

    public void Forget(QoSignal signal)
    {
        _signals.Remove(signal);
        if (_actions.Count > 0)
        {
            signal.Tear(_forward);
        }
    }

    public void ForgetAll()
    {
        if (_actions.Count > 0)
        {
            foreach (var signal in _signals)
            {
                signal.Tear(_forward);
            }
        }

        _signals.Clear();
    }

    public virtual void Bind(Action callback)
    {
        AddListener(new Listener(callback, false));
        if (EmitOnBind)
        {
            _deferredCallback.Invoke();
        }
    }

    /// <summary>Calls the callback on the next emission only; at once when the signal is sticky.</summary>
    public void Once(Action callback)
    {
        if (EmitOnBind)
        {
            callback();
            return;
        }

        AddListener(new Listener(callback, true));
    }

    public virtual void Tear(Action callback)
    {
        for (var i = 0; i < _actions.Count; i++)
        {
            if (_actions[i].Action.Equals(callback))
            {
                RemoveListenerAt(i);
                return;
            }
        }
    }

    /// <summary>Calls every listener at once, for changes that must be seen immediately.</summary>
    public void Emit()
    {
        // A snapshot, so listeners may bind and tear freely meanwhile: torn ones are skipped,
        // and none that stays bound is missed.
        var listeners = _snapshot ??= _actions.ToArray();
        foreach (var listener in listeners)
        {
            if (listener.Removed)
            {
                continue;
            }

            if (!listener.IsOnce)
            {
                listener.Action();
                continue;
            }

            try
            {
                listener.Action();
            }
            finally
            {
                RemoveListener(listener);
            }
        }
    }

    public void EmitDeferred() => _deferredCallback.Invoke();

    private void AddListener(Listener listener)
    {
        _actions.Add(listener);
        _snapshot = null;
        if (_actions.Count == 1)
        {
            foreach (var signal in _signals)
            {
                signal.Bind(_forward);
            }
        }
    }

    private void RemoveListener(Listener listener)
    {
        var index = _actions.IndexOf(listener);
        if (index >= 0)
        {
            RemoveListenerAt(index);
        }
    }

    private void RemoveListenerAt(int index)
    {
        _actions[index].Removed = true;
        _actions.RemoveAt(index);
        _snapshot = null;
        if (_actions.Count == 0)
        {
            foreach (var signal in _signals)
            {
                signal.Tear(_forward);
            }
        }
    }

    private sealed class Listener(Action action, bool isOnce)
    {
        public Action Action { get; } = action;

        public bool IsOnce { get; } = isOnce;

        public bool Removed { get; set; }
    }
}
