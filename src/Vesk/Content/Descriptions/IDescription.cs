using Vesk.Foundation;

namespace Vesk.Content.Descriptions;

/// <summary>A read-only record of the reference data, known by its id.</summary>
public interface IDescription : IIdentified
{
}
