namespace Vesk.Foundation;

public static partial class QoInjector
{
    /// <summary>Injects on first read and keeps the result; an injection that yields nothing is retried.</summary>
    public sealed class Lazy<T>
        where T : class
    {
        private T? _instance;

        public T Instance => _instance ??= Require<T>();
    }
}
