/*
 * Shows a page's index and read state; marking it read goes through ITomeCollection.ReadTomePage.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

public interface ITomePage : IModel
{
    int Index { get; }

    bool IsRead { get; }
}
