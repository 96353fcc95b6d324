using Vesk.Content.Factories;
using Vesk.Content.Raw;

namespace Vesk.Content.Descriptions;

/// <summary>
/// The base of every reference record: an id, and the node it was built from. Subclasses read their
/// own fields from the node in their constructors; sections whose record classes do not exist yet are
/// kept as plain descriptions so their nodes stay at hand.
/// </summary>
public class Description : IDescription
{
    public Description(string id, Dictionary<string, object?>? node)
    {
        Id = id;
        Node = node;
    }

    public virtual string Id { get; }

    /// <summary>The record's node as it came from the reference tree (null for a null entry).</summary>
    public Dictionary<string, object?>? Node { get; }

    /// <summary>One record of the class registered for <typeparamref name="T"/> under the node's "type", built from the node alone.</summary>
    public static T BuildTyped<T>(Dictionary<string, object?> node) => FactoryManager.Factory.Build<T>(node);

    public static Dictionary<string, T> BuildDictionaryDescription<T>(Dictionary<string, object?> node)
        where T : class => Walk(node, (id, entry) => DescriptionActivator.Create<T>(typeof(T), id, entry));

    public static Dictionary<string, T> BuildTypedDictionaryDescription<T>(Dictionary<string, object?> node)
        where T : class =>
        Walk(node, (id, entry) => FactoryManager.Factory.Build<T>(TypeOf(entry), id, entry));

    public static Dictionary<string, TResult> BuildInjectedDictionaryDescription<TImplementation, TResult>(Dictionary<string, object?> node)
        where TImplementation : class, TResult
        where TResult : class =>
        Walk(node, (id, entry) => (TResult)DescriptionActivator.Create<TImplementation>(typeof(TImplementation), id, entry));

    internal static string TypeOf(Dictionary<string, object?>? entry) => entry?.GetString("type", string.Empty) ?? string.Empty;

    private static Dictionary<string, T> Walk<T>(Dictionary<string, object?> node, Func<string, Dictionary<string, object?>?, T> build)
    {
        var result = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var key in node.Keys)
        {
            result[key] = build(key, node.GetNode(key));
        }

        return result;
    }
}
