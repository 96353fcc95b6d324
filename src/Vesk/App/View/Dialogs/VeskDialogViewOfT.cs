/*
 * Narrows the presenter to T before the base attaches it, so Presenter is set for code that runs
 * during attaching; Detach clears it only after the base has finished.
 */
namespace Vesk.App.View.Dialogs;

/// <summary>A dialog view that knows its presenter's class.</summary>
public class VeskDialogView<T> : VeskDialogView
    where T : VeskDialogPresenter
{
    protected T? Presenter { get; private set; }

    public override void Attach(VeskPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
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
