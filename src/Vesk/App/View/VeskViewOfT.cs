namespace Vesk.App.View;

/// <summary>A view that knows its presenter's class.</summary>
public class VeskView<T> : VeskView
    where T : VeskPresenter
{
    protected T? Presenter { get; private set; }

    public override void Attach(VeskPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        // Tested before anything changes, so a wrong presenter leaves the view detached.
        var typed = (T)presenter;
        Presenter = typed;
        base.Attach(typed);
    }

    public override void Detach()
    {
        base.Detach();
        Presenter = null;
    }
}
