/*
 * Ties a tome's id and creation time to its pages.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

public interface ITome : IModel
{
    ITomePageCollection Pages { get; }

    string Id { get; }

    double TsCreated { get; }
}
