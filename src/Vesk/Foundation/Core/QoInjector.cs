namespace Vesk.Foundation;

/// <summary>
/// The process-wide table from a type to its provider: lazy singletons, fixed instances,
/// factories, and interfaces bound to an implementation's singleton. Main thread only.
/// </summary>
public static partial class QoInjector
{
    private static readonly Dictionary<Type, Func<object?>> _bindings = new();

    // Moves on with every change of the table, so a type's provider found once is kept until then.
    private static long _version;

    /// <summary>A lazy singleton: created by the first injection, then that same object every time.</summary>
    public static void Bind<T>()
        where T : class, new()
    {
        Set(typeof(T), () =>
        {
            var instance = new T();
            Set(typeof(T), () => instance);
            return instance;
        });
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

        Set(typeof(T), () =>
        {
            var instance = Require<R>();
            Set(typeof(T), () => instance);
            return instance;
        });
    }

    public static void Bind<T>(T instance)
        where T : class => Set(typeof(T), () => instance);

    public static void Bind<T>(Func<T> factory)
        where T : class => Set(typeof(T), factory);

    public static void Clear()
    {
        _bindings.Clear();
        _version++;
    }

    public static bool IsBound<T>() => Provider<T>() != null;

    /// <summary>The bound service; fails naming the type when nothing is bound or its provider gives nothing.</summary>
    public static T Require<T>()
        where T : class =>
        Inject<T>(true) ?? throw new KeyNotFoundException(string.Concat("QoInjector cannot instantiate ", typeof(T).Name));

    public static T? Inject<T>(bool throwOnNotFound)
        where T : class
    {
        if (Provider<T>() is { } provider)
        {
            return provider() as T;
        }

        if (throwOnNotFound)
        {
            throw new KeyNotFoundException(string.Concat("QoInjector cannot instantiate ", typeof(T).Name));
        }

        return null;
    }

    private static void Set(Type type, Func<object?> provider)
    {
        _bindings[type] = provider;
        _version++;
    }

    // The provider of a type, looked up in the table only after the table changed.
    private static Func<object?>? Provider<T>()
    {
        if (Slot<T>.FoundAt != _version)
        {
            Slot<T>.Provider = _bindings.GetValueOrDefault(typeof(T));
            Slot<T>.FoundAt = _version;
        }

        return Slot<T>.Provider;
    }

    private static class Slot<T>
    {
        public static long FoundAt = -1;
        public static Func<object?>? Provider;
    }
}
