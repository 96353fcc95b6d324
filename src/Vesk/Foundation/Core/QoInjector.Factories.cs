/*
 * Keeps tables from a string key to a creation function, in variants for zero to three arguments.
 * Callers register functions with Add, read one through the indexer and invoke it themselves. Each
 * factory object owns its table, apart from the injector's type bindings. Add throws on a key that
 * is already present, and the indexer throws on an unknown one, so neither a replaced nor a
 * missing entry goes unnoticed.
 */
namespace Vesk.Foundation;

public static partial class QoInjector
{
    /// <summary>Creation functions without arguments by string key.</summary>
    public sealed class Factory<TResult>
    {
        private readonly Dictionary<string, Func<TResult>> _factories = new();

        /// <summary>
        /// Reading a key creates nothing; factory[key]() does, and runs the function anew each
        /// time.
        /// </summary>
        public Func<TResult> this[string key] => _factories[key];

        public void Add(string key, Func<TResult> create) => _factories.Add(key, create);
    }

    /// <summary>
    /// The result type comes first here, the reverse of Func&lt;T1, TResult&gt;, where it is last.
    /// </summary>
    public sealed class Factory<TResult, T1>
    {
        private readonly Dictionary<string, Func<T1, TResult>> _factories = new();

        public Func<T1, TResult> this[string key] => _factories[key];

        public void Add(string key, Func<T1, TResult> create) => _factories.Add(key, create);
    }

    public sealed class Factory<TResult, T1, T2>
    {
        private readonly Dictionary<string, Func<T1, T2, TResult>> _factories = new();

        public Func<T1, T2, TResult> this[string key] => _factories[key];

        public void Add(string key, Func<T1, T2, TResult> create) => _factories.Add(key, create);
    }

    public sealed class Factory<TResult, T1, T2, T3>
    {
        private readonly Dictionary<string, Func<T1, T2, T3, TResult>> _factories = new();

        public Func<T1, T2, T3, TResult> this[string key] => _factories[key];

        public void Add(string key, Func<T1, T2, T3, TResult> create) => _factories.Add(key, create);
    }

    /// <summary>
    /// Fixes the result type on the outer class, so With takes the argument types alone:
    /// FactoryOf&lt;R&gt;.With&lt;A, B, C&gt; hands out a Func&lt;A, B, C, R&gt;.
    /// </summary>
    public static class FactoryOf<TResult>
    {
        public sealed class With<T1, T2, T3>
        {
            private readonly Dictionary<string, Func<T1, T2, T3, TResult>> _factories = new();

            public Func<T1, T2, T3, TResult> this[string key] => _factories[key];

            public void Add(string key, Func<T1, T2, T3, TResult> create) => _factories.Add(key, create);
        }
    }

    /// <summary>Every key creates a new TResult with its parameterless constructor.</summary>
    public sealed class SimpleFactory<TResult>
        where TResult : new()
    {
        /// <summary>
        /// One delegate serves all keys, as the key plays no part in the construction.
        /// </summary>
        private static readonly Func<TResult> _create = () => new TResult();

        private readonly Dictionary<string, Func<TResult>> _factories = new();

        public Func<TResult> this[string key] => _factories[key];

        public void Add(string key) => _factories.Add(key, _create);
    }
}
