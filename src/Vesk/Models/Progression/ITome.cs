using Vesk.Foundation;

namespace Vesk.Models.Progression;

public interface ITome : IModel
{
    ITomePageCollection pages { get; }

    string id { get; }

    double tsCreated { get; }
}
