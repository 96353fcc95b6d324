/*
 * Keeps records under case-sensitive ids and lets callers fetch one as a more specific class, with
 * separate failures for an absent id and a wrong class.
 */
namespace Vesk.Content.Descriptions;

/// <summary>The records of one reference section by id, in the section's order.</summary>
public class DescriptionSet<TBase> : Dictionary<string, TBase>
{
    public DescriptionSet()
        : base(StringComparer.Ordinal)
    {
    }

    public T? Get<T>(string id)
        where T : TBase
    {
        if (!TryGetValue(id, out var entry))
        {
            throw new KeyNotFoundException($"Cannot find '{id}' in {this}");
        }

        // An id stored with a null record gives default instead of throwing.
        return entry switch
        {
            null => default,
            T typed => typed,
            _ => throw new InvalidCastException($"'{id}' in {this} is {entry.GetType().Name}, not {typeof(T).Name}"),
        };
    }

    public override string ToString() => $"DescriptionSet<{typeof(TBase).Name}>";
}
