/*
 * Gives scene controllers protected access to the application's services and keeps their transform
 * and scene object at hand. The service properties go through lazy injector holders owned by each
 * controller, while Sprites and Cache ask ViewProviders on each read. Awake fills the cached
 * fields.
 */
using Vesk.App.Flow;
using Vesk.Content;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.App.View.Sounds;
using Vesk.App.View.Pooling;

namespace Vesk.App.View;

/// <summary>The base of scene-side controllers that are themselves scene components.</summary>
public abstract class ControllerBase : Component
{
    private readonly QoInjector.Lazy<VeskAppCore> _lazyCore = new();
    private readonly QoInjector.Lazy<VeskAppFlow> _lazyFlow = new();
    private readonly QoInjector.Lazy<References> _lazyRefs = new();
    private readonly QoInjector.Lazy<SoundManager> _lazyAudio = new();
    private readonly QoInjector.Lazy<QoTimerEngine> _lazyTimer = new();
    private readonly QoInjector.Lazy<VeskAppView> _lazyView = new();

    protected VeskAppCore Core => _lazyCore.Instance;

    protected VeskAppFlow Flow => _lazyFlow.Instance;

    protected References Refs => _lazyRefs.Instance;

    protected SoundManager Audio => _lazyAudio.Instance;

    protected QoTimerEngine Timer => _lazyTimer.Instance;

    protected VeskAppView View => _lazyView.Instance;

    protected VeskSpriteProvider Sprites => ViewProviders.Sprites;

    /// <summary>The cache provider, or none where no application view or provider is bound.</summary>
    protected VeskCacheProvider? Cache => ViewProviders.Cache;

    /// <summary>
    /// Null until UpdateCachedFields runs, despite the non-nullable type; the same holds for
    /// CachedGo.
    /// </summary>
    public Transform CachedTransform { get; set; } = null!;

    public SceneObject CachedGo { get; set; } = null!;

    public void UpdateCachedFields()
    {
        CachedTransform = Transform;
        CachedGo = SceneObject;
    }

    public abstract void Dispose();

    /// <summary>
    /// An override must call this or UpdateCachedFields itself, or the cached fields stay null.
    /// </summary>
    protected override void Awake() => UpdateCachedFields();
}
