/*
 * Gives a tome's pages in sequence, by numeric index or by string id.
 */
namespace Vesk.Models.Progression;

public interface ITomePageCollection : IEnumerable<ITomePage>
{
    int Count { get; }

    ITomePage this[int pageIndex] { get; }

    ITomePage this[string pageId] { get; }
}
