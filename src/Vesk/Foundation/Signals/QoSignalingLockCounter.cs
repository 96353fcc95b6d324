namespace Vesk.Foundation;

/// <summary>A lock count that announces when it becomes locked and unlocked.</summary>
public sealed class QoSignalingLockCounter
{
    private readonly QoSignalEmitter _lockedSignal = new(false);
    private readonly QoSignalEmitter _unlockedSignal = new(false);
    private readonly QoValueSignalEmitter<bool> _changedSignal = new();
    private readonly bool _strict;
    private int _lockCount;

    /// <summary>A strict counter fails on an unlock it was not locked for; a lenient one ignores it.</summary>
    public QoSignalingLockCounter(bool strict)
    {
        _strict = strict;
        _changedSignal.Emit(false);
    }

    public QoSignal LockedSignal => _lockedSignal;

    public QoSignal UnlockedSignal => _unlockedSignal;

    public QoSignal<bool> ChangedSignal => _changedSignal;

    public bool IsLocked => _lockCount > 0;

    public void Lock()
    {
        if (_lockCount++ == 0)
        {
            _lockedSignal.Emit();
            _changedSignal.Emit(true);
        }
    }

    public void Unlock()
    {
        if (_lockCount == 0)
        {
            if (_strict)
            {
                throw new InvalidOperationException();
            }

            return;
        }

        if (--_lockCount == 0)
        {
            _changedSignal.Emit(false);
            _unlockedSignal.Emit();
        }
    }
}
