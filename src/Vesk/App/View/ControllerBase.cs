using Vesk.App.Flow;
using Vesk.Content;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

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

    protected VeskAppCore _core => _lazyCore.instance;

    protected VeskAppFlow _flow => _lazyFlow.instance;

    protected References _refs => _lazyRefs.instance;

    protected SoundManager _audio => _lazyAudio.instance;

    protected QoTimerEngine _timer => _lazyTimer.instance;

    protected VeskAppView _view => _lazyView.instance;

    protected VeskSpriteProvider _sprites => ViewProviders.Sprites;

    /// <summary>The cache provider, or none where no application view or provider is bound.</summary>
    protected VeskCacheProvider? _cache => ViewProviders.Cache;

    public Transform CachedTransform { get; set; } = null!;

    public SceneObject CachedGo { get; set; } = null!;

    public void UpdateCachedFields()
    {
        CachedTransform = Transform;
        CachedGo = SceneObject;
    }

    public abstract void Dispose();

    protected override void Awake() => UpdateCachedFields();
}
