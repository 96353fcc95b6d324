/*
 * Tells VeskCacheProvider which registered CacheItem serves a request or takes a release.
 */
namespace Vesk.App.View.Pooling;

public enum CacheType
{
    GUI = 0,
    Object = 1,
}
