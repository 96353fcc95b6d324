using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Vesk.Content.Raw;

namespace Vesk.Content.Factories;

/// <summary>
/// The registry that turns a "type" key from data into an object of a class registered in code, per
/// base type. The table is closed: data picks a key, never a .NET type, and an unknown key fails.
/// </summary>
public sealed class FactoryBuilder
{
    private const BindingFlags ConstructorFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // The constructor each type and set of argument types binds to, found once: a search by reflection makes
    // arrays every time. Null when the binding needs more than a plain call (a conversion, a default, a params
    // array): those go through the full search each time, as before.
    private static readonly ConcurrentDictionary<ConstructorKey, ConstructorInvoker?> _constructors = new();
    private readonly Dictionary<Type, Dictionary<string, Type>> _variants = new();

    /// <summary>How each section of the reference tree is read, filled by the same registrations.</summary>
    public ReferenceSectionTable Sections { get; } = new();

    public void AddVariant(Type baseType, string key, Type concreteType)
    {
        if (!baseType.IsAssignableFrom(concreteType) || concreteType.IsAbstract)
        {
            throw new ArgumentException($"{concreteType.FullName} cannot be built as {baseType.FullName}", nameof(concreteType));
        }

        if (!_variants.TryGetValue(baseType, out var table))
        {
            table = new Dictionary<string, Type>(StringComparer.Ordinal);
            _variants[baseType] = table;
        }

        table[key] = concreteType;
    }

    public void AddVariant<TBase>(string key, Type concreteType) => AddVariant(typeof(TBase), key, concreteType);

    public void AddVariant<TBase, TConcrete>(string key)
        where TConcrete : TBase => AddVariant(typeof(TBase), key, typeof(TConcrete));

    public Type DeduceType(Type baseType, string key)
    {
        if (_variants.TryGetValue(baseType, out var table) && table.TryGetValue(key, out var concrete))
        {
            return concrete;
        }

        throw new KeyNotFoundException($"Variant of '{baseType.FullName}' with key '{key}' was not found");
    }

    /// <summary>The keys registered for a base type, in registration order.</summary>
    public IReadOnlyCollection<string> KeysOf(Type baseType) =>
        _variants.TryGetValue(baseType, out var table) ? table.Keys : Array.Empty<string>();

    public IEnumerable<Type> BaseTypes => _variants.Keys;

    /// <summary>Builds the class registered under the node's "type" with the node as the one argument.</summary>
    public T Build<T>(Dictionary<string, object?> node) => Build<T>(node.GetString("type", string.Empty), [node]);

    public T Build<T>(string key, params object?[] arguments)
    {
        var concrete = DeduceType(typeof(T), key);
        var built = Construct(concrete, arguments);
        if (built is not T result)
        {
            throw new InvalidCastException($"'{key}' built {concrete.FullName}, which is not {typeof(T).FullName}");
        }

        return result;
    }

    public T Build<T>(string key) => Build<T>(key, Array.Empty<object?>());

    private static object Construct(Type concrete, object?[] arguments)
    {
        ConstructorInvoker? invoker = null;
        var known = arguments.Length <= ConstructorKey.MaxArguments
            && _constructors.TryGetValue(new ConstructorKey(concrete, arguments), out invoker);
        try
        {
            if (invoker != null)
            {
                return invoker.Invoke(arguments.AsSpan());
            }

            var built = Activator.CreateInstance(concrete, ConstructorFlags, null, arguments, null)
                ?? throw new InvalidOperationException($"{concrete.FullName} could not be built");
            if (!known && arguments.Length <= ConstructorKey.MaxArguments)
            {
                _constructors.TryAdd(new ConstructorKey(concrete, arguments), PlainConstructor(concrete, arguments));
            }

            return built;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // The constructor's own failure is what the caller must see, not the reflection wrapper.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    // The constructor the default binder picks for these arguments, when it takes them as they are.
    private static ConstructorInvoker? PlainConstructor(Type concrete, object?[] arguments)
    {
        var candidates = concrete.GetConstructors(ConstructorFlags);
        if (candidates.Length == 0)
        {
            return null;
        }

        var bound = (object?[])arguments.Clone();
        MethodBase chosen;
        try
        {
            chosen = Type.DefaultBinder.BindToMethod(ConstructorFlags, candidates, ref bound, null, null, null, out var state);
            if (state != null)
            {
                return null;
            }
        }
        catch (Exception e) when (e is MissingMethodException or AmbiguousMatchException)
        {
            return null;
        }

        var parameters = chosen.GetParameters();
        if (chosen is not ConstructorInfo constructor || parameters.Length != arguments.Length)
        {
            return null;
        }

        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            var argument = arguments[i];
            var fits = argument == null ? !type.IsValueType || Nullable.GetUnderlyingType(type) != null : type.IsAssignableFrom(argument.GetType());
            if (!fits || type.IsByRef || !ReferenceEquals(bound[i], argument))
            {
                return null;
            }
        }

        return ConstructorInvoker.Create(constructor);
    }

    /// <summary>A type and the runtime types of up to six arguments (null for a null argument).</summary>
    private readonly record struct ConstructorKey(Type Concrete, int Count, Type? First, Type? Second, Type? Third, Type? Fourth, Type? Fifth, Type? Sixth)
    {
        // An attack activity takes five: the attacker, the player, the location, the target and the attack.
        public const int MaxArguments = 6;

        public ConstructorKey(Type concrete, object?[] arguments)
            : this(concrete, arguments.Length, TypeAt(arguments, 0), TypeAt(arguments, 1), TypeAt(arguments, 2), TypeAt(arguments, 3), TypeAt(arguments, 4), TypeAt(arguments, 5))
        {
        }

        private static Type? TypeAt(object?[] arguments, int index) => index < arguments.Length ? arguments[index]?.GetType() : null;
    }
}
