/*
 * Iterates tomes, and checks or marks a page as read by its name.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

public interface ITomeCollection : IEnumerable<ITome>, IModel
{
    bool IsTomePageRead(string pageName);

    void ReadTomePage(string pageName);
}
