using Vesk.Foundation;

namespace Vesk.App.Flow.Controllers;

/// <summary>Counts the requests to block the screen; the start scene shows its overlay while any is held.</summary>
public sealed class LockerController
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private int _lockCount;

    public bool IsLocked => _lockCount > 0;

    public QoSignal ChangedSignal => _changedSignal;

    public void LockScreen()
    {
        _lockCount++;
        if (_lockCount == 1)
        {
            _changedSignal.Emit();
        }
    }

    public void UnlockScreen()
    {
        if (_lockCount <= 0)
        {
            return;
        }

        _lockCount--;
        if (_lockCount == 0)
        {
            _changedSignal.Emit();
        }
    }
}
