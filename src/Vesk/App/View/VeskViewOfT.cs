namespace Vesk.App.View;

/// <summary>A view that knows its presenter's class.</summary>
public class VeskView<T> : VeskView
    where T : VeskPresenter
{
    protected T? _presenter { get; private set; }

    public override void Attach(VeskPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        // Tested before anything changes, so a wrong presenter leaves the view detached.
        var typed = (T)presenter;
        _presenter = typed;
        base.Attach(typed);
    }

    public override void Detach()
    {
        base.Detach();
        _presenter = null;
    }
}
