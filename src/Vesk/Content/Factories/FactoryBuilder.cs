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
        try
        {
            return Activator.CreateInstance(concrete, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, arguments, null)
                ?? throw new InvalidOperationException($"{concrete.FullName} could not be built");
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // The constructor's own failure is what the caller must see, not the reflection wrapper.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
