using Vesk.Foundation;

namespace Vesk.Content.Descriptions;

/// <summary>A description whose class was chosen by the "type" of its node.</summary>
public interface ITypedDescription : IDescription, ITyped
{
}
