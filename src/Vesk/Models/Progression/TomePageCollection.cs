/*
 * Creates the pages once and files each under both its key and its number, so either lookup
 * reaches the same page object.
 */
using System.Collections;
using System.Globalization;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>The pages of one tome under "page01", "page02", ... ("page100" after "page99").</summary>
public class TomePageCollection : QoSchemeContainer<TomePage>, ITomePageCollection
{
    private readonly Dictionary<int, TomePage> _byIndex = new();

    public TomePageCollection(int size)
        : base(DataPolicy.Discard)
    {
        // Page numbers start at 1, and a size of 0 leaves the collection empty.
        for (var index = 1; index <= size; index++)
        {
            var page = new TomePage(index);
            AddEntry(PageKey(index), page);
            _byIndex[index] = page;
        }
    }

    public int Count => _byIndex.Count;

    public ITomePage this[int pageIndex] => _byIndex[pageIndex];

    public ITomePage this[string pageId] => Entries[pageId];

    /// <summary>
    /// These keys are also the entry names and the second half of full page names, so a changed
    /// format would break lookups.
    /// </summary>
    public static string PageKey(int index) => "page" + index.ToString("00", CultureInfo.InvariantCulture);

    public TomePage Page(string pageId) => Entries[pageId];

    public IEnumerator<ITomePage> GetEnumerator() => Entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
