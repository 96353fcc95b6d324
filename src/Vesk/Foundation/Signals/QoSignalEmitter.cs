namespace Vesk.Foundation;

/// <summary>
/// The plain signal. Listeners run at once in <see cref="Emit"/>, in binding order; a listener bound
/// during an emission is reached by it, one torn during it is removed once the emission ends.
/// With <see cref="EmitOnBind"/> a new listener is called at once, so a view draws the current state.
/// </summary>
public class QoSignalEmitter : QoSignal
{
    private readonly List<Action> _bindings = [];
    private readonly List<Action> _removes = [];
    private bool _isEmitting;

    public QoSignalEmitter(bool emitOnBind)
    {
        this.EmitOnBind = emitOnBind;
    }

    public bool EmitOnBind { get; set; }

    public int ListenerCount => _bindings.Count;

    public virtual void Bind(Action callback)
    {
        _bindings.Add(callback);
        if (EmitOnBind)
        {
            callback();
        }
    }

    public virtual void Tear(Action callback)
    {
        if (_isEmitting)
        {
            _removes.Add(callback);
        }
        else
        {
            _bindings.Remove(callback);
        }
    }

    public virtual void Emit() => RunEmission();

    protected void RunEmission()
    {
        _isEmitting = true;
        try
        {
            // The length is read anew each step: listeners bound meanwhile are called in this walk.
            for (var i = 0; i < _bindings.Count; i++)
            {
                _bindings[i]();
            }
        }
        finally
        {
            // Also after a throwing listener, or the emitter would defer every later Tear for ever.
            _isEmitting = false;
            if (_removes.Count > 0)
            {
                foreach (var callback in _removes)
                {
                    _bindings.Remove(callback);
                }

                _removes.Clear();
            }
        }
    }
}
