/*
 * Lets callers read an object's string id without knowing its class.
 */
namespace Vesk.Foundation;

public interface IIdentified
{
    string Id { get; }
}
