using Vesk.Foundation;
using Vesk.App.View.Sounds;

namespace Vesk.App.View;

/// <summary>
/// The base of views: a component that draws one presenter's state. The presenter's own attach hook
/// runs before the view's, so the view finds the state ready.
/// </summary>
public class VeskView : VeskAsset
{
    private readonly QoInjector.Lazy<VeskAppView> _lazyView = new();
    private readonly QoInjector.Lazy<SoundManager> _lazyAudio = new();

    protected VeskAppView View => _lazyView.Instance;

    protected VeskSpriteProvider Sprites => ViewProviders.Sprites;

    protected SoundManager Audio => _lazyAudio.Instance;

    public VeskPresenter? BasePresenter { get; private set; }

    public bool IsAttached { get; private set; }

    public virtual void Attach(VeskPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        IsAttached = true;
        BasePresenter = presenter;
        try
        {
            presenter.AttachView();
        }
        catch
        {
            // Left attached, the view would keep a presenter that never took it.
            IsAttached = false;
            BasePresenter = null;
            throw;
        }

        OnAttached();
    }

    public virtual void Detach()
    {
        if (!IsAttached)
        {
            return;
        }

        IsAttached = false;
        TearAll();
        OnDetached();
        BasePresenter!.DetachView();
        BasePresenter = null;
    }

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnDetached()
    {
    }

    protected override void OnDeleted() => Detach();
}
