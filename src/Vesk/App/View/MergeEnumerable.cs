using System.Collections;

namespace Vesk.App.View;

/// <summary>The items of one sequence and then those of another, both read at enumeration time.</summary>
public sealed class MergeEnumerable<T> : IEnumerable<T>
{
    private readonly IEnumerable<T> _first;
    private readonly IEnumerable<T> _second;

    public MergeEnumerable(IEnumerable<T> first, IEnumerable<T> second)
    {
        _first = first;
        _second = second;
    }

    public IEnumerator<T> GetEnumerator()
    {
        foreach (var item in _first)
        {
            yield return item;
        }

        foreach (var item in _second)
        {
            yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
