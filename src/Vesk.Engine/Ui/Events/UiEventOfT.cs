/*
 * Keeps listeners in the order added and calls each with the value; one that throws is logged and
 * the rest still run.
 */
namespace Vesk.Engine.Ui.Events;

/// <summary>A control's event with one argument (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>
    /// Takes out only the latest matching subscription, so a listener added twice still runs once;
    /// an unknown one is ignored.
    /// </summary>
    public void RemoveListener(Action<T> listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0)
        {
            return;
        }

        // The copy lets listeners add or remove subscriptions during the call; such changes count
        // from the next Invoke.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Core.Log.Unhandled(e, "Interface event listener");
            }
        }
    }
}
