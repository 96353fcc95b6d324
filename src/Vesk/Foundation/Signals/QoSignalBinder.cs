namespace Vesk.Foundation;

/// <summary>Remembers the bindings made through it so they can be torn together.</summary>
public sealed class QoSignalBinder
{
    private Action? _tear;

    public void Bind(QoSignal signal, Action callback)
    {
        signal.Bind(callback);
        _tear += () => signal.Tear(callback);
    }

    public void Bind<T>(QoSignal<T> signal, Action<T> callback)
    {
        signal.Bind(callback);
        _tear += () => signal.Tear(callback);
    }

    /// <summary>Tears every binding in the order it was made. The record is kept, so a second call tears them again.</summary>
    public void TearAll() => _tear?.Invoke();
}
