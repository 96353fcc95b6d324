using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.App.View.Binding;

namespace Vesk.App.View;

/// <summary>
/// The base of presenters. Its subscriptions live exactly while at least one view is attached:
/// the first view runs <see cref="OnAttached"/>, the last one to leave tears every binding down.
/// </summary>
public class VeskPresenter : VeskController
{
    protected readonly Binder Binder = new();
    private int _viewCounter;

    public int ViewCount => _viewCounter;

    public bool IsAttached => _viewCounter > 0;

    public void AttachView()
    {
        _viewCounter++;
        if (_viewCounter != 1)
        {
            return;
        }

        try
        {
            OnAttached();
        }
        catch
        {
            // A presenter that refused its first view (a dialog shown twice) must not count it.
            _viewCounter--;
            Binder.TearAll();
            throw;
        }
    }

    public void DetachView()
    {
        _viewCounter--;
        if (_viewCounter == 0)
        {
            Binder.TearAll();
            OnDetached();
        }
    }

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnDetached()
    {
    }

    protected void Bind(QoSignal signal, Action callback) => Binder.Bind(signal, callback);

    protected void Bind<T>(QoSignal<T> signal, Action<T> callback) => Binder.Bind(signal, callback);

    protected void Bind(QoScript.IObservable observable, Action callback) => Binder.Bind(observable, callback);
}
