/*
 * Builds one Tome per reference tome up front, then routes full page names to them. Reading and
 * querying both go through Split, which finds the tome and leaves the page key for it to resolve.
 */
using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>
/// Every tome of the reference data. Pages are named tome id, "_", page key (tomeab_page03), so tome
/// ids never hold "_".
/// </summary>
public class TomeCollection : QoSchemeCollection<Tome, ITome>, ITomeCollection
{
    public TomeCollection()
    {
        foreach (var description in QoInjector.Require<References>().Tomes.Values)
        {
            AddEntry(description.Id, new Tome(description.Id));
        }
    }

    public void ReadTomePage(string pageName)
    {
        var (tome, page) = Split(pageName);
        tome.ReadPage(page);
        ChangedEmitter.Emit();
    }

    public bool IsTomePageRead(string pageName)
    {
        var (tome, page) = Split(pageName);
        return tome.IsPageRead(page);
    }

    private (Tome Tome, string Page) Split(string pageName)
    {
        // "tomeab_page03" gives "tomeab" and "page03". A name without "_" gives one part and
        // "a_b_c" gives three, and both are refused.
        var parts = pageName.Split('_');
        if (parts.Length != 2)
        {
            throw new KeyNotFoundException($"'{pageName}' is not a tome page name");
        }

        return Entries.TryGetValue(parts[0], out var tome)
            ? (tome, parts[1])
            : throw new KeyNotFoundException($"No tome '{parts[0]}'");
    }
}
