/*
 * Lets callers read an object's type string without knowing its class.
 */
namespace Vesk.Foundation;

public interface ITyped
{
    string Type { get; }
}
