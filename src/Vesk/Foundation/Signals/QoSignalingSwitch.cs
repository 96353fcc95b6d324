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
            start();
        }
    }

    public bool isStarted => _isStarted;

    public QoSignalEmitter startedSignal => _startedSignal;

    public QoSignalEmitter stoppedSignal => _stoppedSignal;

    public void start()
    {
        if (_isStarted)
        {
            return;
        }

        _isStarted = true;
        _startedSignal.emitOnBind = true;
        _stoppedSignal.emitOnBind = false;
        _startedSignal.Emit();
    }

    public void stop()
    {
        if (!_isStarted)
        {
            return;
        }

        _isStarted = false;
        _stoppedSignal.emitOnBind = true;
        _startedSignal.emitOnBind = false;
        _stoppedSignal.Emit();
    }
}
