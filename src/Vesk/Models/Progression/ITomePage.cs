using Vesk.Foundation;

namespace Vesk.Models.Progression;

public interface ITomePage : IModel
{
    int index { get; }

    bool isRead { get; }
}
