/*
 * Names two cache kinds with explicitly fixed numeric values.
 */
namespace Vesk.App.View;

public enum CacheType
{
    GUI = 0,
    Object = 1,
}
