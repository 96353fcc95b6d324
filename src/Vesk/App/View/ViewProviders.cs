using Vesk.Foundation;
using Vesk.App.View.Pooling;

namespace Vesk.App.View;

/// <summary>
/// The application view's providers, or ones bound on their own where no application runs (tools,
/// tests, the previews).
/// </summary>
internal static class ViewProviders
{
    public static VeskSpriteProvider Sprites =>
        QoInjector.IsBound<VeskAppView>() && QoInjector.Require<VeskAppView>() is { IsInitialized: true } view ? view.SpriteProvider : QoInjector.Require<VeskSpriteProvider>();

    public static VeskCacheProvider? Cache =>
        QoInjector.IsBound<VeskAppView>() && QoInjector.Require<VeskAppView>() is { IsInitialized: true } view ? view.CacheProvider
        : QoInjector.IsBound<VeskCacheProvider>() ? QoInjector.Inject<VeskCacheProvider>(true) : null;

    /// <summary>The application view's lights manager; none where no application view runs.</summary>
    public static Flow.Controllers.VeskLightsManager? Lights =>
        QoInjector.IsBound<VeskAppView>() && QoInjector.Require<VeskAppView>() is { IsInitialized: true } view ? view.Lights : null;
}
