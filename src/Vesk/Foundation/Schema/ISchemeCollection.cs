namespace Vesk.Foundation;

/// <summary>Children by name, with a logging lookup.</summary>
public interface ISchemeCollection<T> : IEnumerable<T>
{
    T? this[string? key] { get; }
}
