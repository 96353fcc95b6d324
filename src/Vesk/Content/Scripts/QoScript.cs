using Vesk.Foundation;

namespace Vesk.Content.Scripts;

/// <summary>What a view binds to when it follows a script's value.</summary>
public static class QoScript
{
    /// <summary>A disposable change signal of a script's value.</summary>
    public interface IObservable : IDisposable
    {
        QoSignal? ChangedSignal { get; }
    }

    public sealed class Observable(QoSignal signal) : IObservable
    {
        public QoSignal? ChangedSignal { get; set; } = signal;

        public void Dispose() => ChangedSignal = null;
    }
}
