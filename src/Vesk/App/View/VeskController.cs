using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// The base of every controller that is not a scene component and of every presenter: lazy access
/// to the shared services, looked up on first use so a controller may be built before they are bound.
/// </summary>
public class VeskController
{
    private readonly QoInjector.Lazy<References> _lazyRefs = new();
    private readonly QoInjector.Lazy<SoundManager> _lazyAudio = new();

    protected References _refs => _lazyRefs.instance;

    protected SoundManager _audio => _lazyAudio.instance;

    /// <summary>The sound manager, or none where the game runs without one (the client's headless runs).</summary>
    protected SoundManager? _audioIfAny => QoInjector.IsBound<SoundManager>() ? _lazyAudio.instance : null;
}
