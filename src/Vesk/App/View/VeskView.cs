using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// The base of views: a component that draws one presenter's state. The presenter's own attach hook
/// runs before the view's, so the view finds the state ready.
/// </summary>
public class VeskView : VeskAsset
{
    private readonly QoInjector.Lazy<VeskAppView> _lazyView = new();
    private readonly QoInjector.Lazy<SoundManager> _lazyAudio = new();

    protected VeskAppView _view => _lazyView.instance;

    protected VeskSpriteProvider _sprites => ViewProviders.Sprites;

    protected SoundManager _audio => _lazyAudio.instance;

    public VeskPresenter? _basePresenter { get; private set; }

    public bool _isAttached { get; private set; }

    public virtual void Attach(VeskPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        _isAttached = true;
        _basePresenter = presenter;
        try
        {
            presenter.AttachView();
        }
        catch
        {
            // Left attached, the view would keep a presenter that never took it.
            _isAttached = false;
            _basePresenter = null;
            throw;
        }

        OnAttached();
    }

    public virtual void Detach()
    {
        if (!_isAttached)
        {
            return;
        }

        _isAttached = false;
        TearAll();
        OnDetached();
        _basePresenter!.DetachView();
        _basePresenter = null;
    }

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnDetached()
    {
    }

    protected override void OnDeleted() => Detach();
}
