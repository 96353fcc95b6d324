using Vesk.App.Flow;
using Vesk.Content;
using Vesk.Foundation;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;

namespace Vesk.App.View;

/// <summary>
/// The base of every controller that is not a scene component and of every presenter: lazy access
/// to the shared services, looked up on first use so a controller may be built before they are bound.
/// </summary>
public class VeskController
{
    private readonly QoInjector.Lazy<VeskAppCore> _lazyCore = new();
    private readonly QoInjector.Lazy<VeskAppFlow> _lazyFlow = new();
    private readonly QoInjector.Lazy<References> _lazyRefs = new();
    private readonly QoInjector.Lazy<SoundManager> _lazyAudio = new();

    protected VeskAppCore Core => _lazyCore.Instance;

    protected VeskAppFlow Flow => _lazyFlow.Instance;

    protected References Refs => _lazyRefs.Instance;

    protected SoundManager Audio => _lazyAudio.Instance;

    /// <summary>The sound manager, or none where the game runs without one (the client's headless runs).</summary>
    protected SoundManager? AudioIfAny => QoInjector.IsBound<SoundManager>() ? _lazyAudio.Instance : null;

    /// <summary>The flow's dialog stack; one bound on its own serves where no flow runs (tools, tests).</summary>
    protected PopupController Popup => QoInjector.IsBound<VeskAppFlow>() && Flow.Popup is PopupController popup ? popup : QoInjector.Require<PopupController>();
}
