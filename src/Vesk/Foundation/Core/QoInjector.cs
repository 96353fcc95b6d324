namespace Vesk.Foundation;

/// <summary>
/// The process-wide table from a type to its provider: lazy singletons, fixed instances,
/// factories, and interfaces bound to an implementation's singleton. Main thread only.
/// </summary>
public static partial class QoInjector
{
    private static readonly Dictionary<Type, Func<object?>> _bindings = new();

    /// <summary>A lazy singleton: created by the first injection, then that same object every time.</summary>
    public static void Bind<T>()
        where T : class, new()
    {
        _bindings[typeof(T)] = () =>
        {
            var instance = new T();
            _bindings[typeof(T)] = () => instance;
            return instance;
        };
    }

    /// <summary>An interface bound to the singleton of an implementation, so both inject the same object.</summary>
    public static void Bind<T, R>()
        where T : class
        where R : class, T, new()
    {
        if (!_bindings.ContainsKey(typeof(R)))
        {
            Bind<R>();
        }

        _bindings[typeof(T)] = () =>
        {
            var instance = Require<R>();
            _bindings[typeof(T)] = () => instance;
            return instance;
        };
    }

    public static void Bind<T>(T instance)
        where T : class => _bindings[typeof(T)] = () => instance;

    public static void Bind<T>(Func<T> factory)
        where T : class => _bindings[typeof(T)] = factory;

    public static void Clear() => _bindings.Clear();

    public static bool IsBound<T>() => _bindings.ContainsKey(typeof(T));

    /// <summary>The bound service; fails naming the type when nothing is bound or its provider gives nothing.</summary>
    public static T Require<T>()
        where T : class =>
        Inject<T>(true) ?? throw new KeyNotFoundException(string.Concat("QoInjector cannot instantiate ", typeof(T).Name));

    public static T? Inject<T>(bool throwOnNotFound)
        where T : class
    {
        if (_bindings.TryGetValue(typeof(T), out var provider))
        {
            return provider() as T;
        }

        if (throwOnNotFound)
        {
            throw new KeyNotFoundException(string.Concat("QoInjector cannot instantiate ", typeof(T).Name));
        }

        return null;
    }
}
