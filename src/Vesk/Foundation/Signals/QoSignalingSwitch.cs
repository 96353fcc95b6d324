namespace Vesk.Foundation;

/// <summary>
/// An on/off switch whose current state's signal is sticky: a listener of the current state is
/// called at once, one of the other state at the next change.
/// </summary>
public sealed class QoSignalingSwitch
{
    private readonly QoSignalEmitter _startedSignal = new(false);
    private readonly QoSignalEmitter _stoppedSignal = new(true);
    private bool _isStarted;

    public QoSignalingSwitch(bool started)
    {
        if (started)
        {
            Start();
        }
    }

    public bool IsStarted => _isStarted;

    public QoSignalEmitter StartedSignal => _startedSignal;

    public QoSignalEmitter StoppedSignal => _stoppedSignal;

    public void Start()
    {
        if (_isStarted)
        {
            return;
        }

        _isStarted = true;
        _startedSignal.EmitOnBind = true;
        _stoppedSignal.EmitOnBind = false;
        _startedSignal.Emit();
    }

    public void Stop()
    {
        if (!_isStarted)
        {
            return;
        }

        _isStarted = false;
        _stoppedSignal.EmitOnBind = true;
        _startedSignal.EmitOnBind = false;
        _stoppedSignal.Emit();
    }
}
