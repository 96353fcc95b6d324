using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;

namespace Vesk.Play.Hud;

/// <summary>
/// The lore-spot banner's queue: one text at a time, the next when the banner shown has finished.
/// It lives for the whole run; texts queued while no banner view is attached wait for one.
/// </summary>
public sealed class SpotBannerPresenter : VeskPresenter
{
    private readonly QoSignalEmitter _showSignal = new(false);
    private readonly Queue<string> _queue = new();
    private bool _isShown;
    private string _message = string.Empty;

    /// <summary>The run's banner queue: the one bound at start-up, made and bound on first use otherwise.</summary>
    public static SpotBannerPresenter Shared
    {
        get
        {
            if (QoInjector.Inject<SpotBannerPresenter>(false) is { } bound)
            {
                return bound;
            }

            var made = new SpotBannerPresenter();
            QoInjector.Bind(made);
            return made;
        }
    }

    public QoSignal ShowSignal => _showSignal;

    public bool IsShown => _isShown;

    public int Waiting => _queue.Count;

    /// <summary>The translation of the text being shown.</summary>
    public string CurrentMessage => HudKit.Text(_message);

    public void Show(string message)
    {
        _queue.Enqueue(message);
        TryShow();
    }

    public void Finished()
    {
        _isShown = false;
        TryShow();
    }

    protected override void OnAttached() => TryShow();

    protected override void OnDetached()
    {
        _queue.Clear();
        _isShown = false;
    }

    private void TryShow()
    {
        if (_isShown || _queue.Count == 0 || !IsAttached)
        {
            return;
        }

        _isShown = true;
        _message = _queue.Dequeue();
        _showSignal.Emit();
        HudKit.PlayFlat(Sound.Spot);
    }
}
