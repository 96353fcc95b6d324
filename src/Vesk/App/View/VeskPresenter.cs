using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// The base of presenters. Its subscriptions live exactly while at least one view is attached:
/// the first view runs <see cref="OnAttached"/>, the last one to leave tears every binding down.
/// </summary>
public class VeskPresenter : VeskController
{
    protected readonly Binder _binder = new();
    private int _viewCounter;

    public int viewCount => _viewCounter;

    public bool isAttached => _viewCounter > 0;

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
            _binder.TearAll();
            throw;
        }
    }

    public void DetachView()
    {
        _viewCounter--;
        if (_viewCounter == 0)
        {
            _binder.TearAll();
            OnDetached();
        }
    }

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnDetached()
    {
    }

    protected void Bind(QoSignal signal, Action callback) => _binder.Bind(signal, callback);

    protected void Bind<T>(QoSignal<T> signal, Action<T> callback) => _binder.Bind(signal, callback);

    protected void Bind(QoScript.IObservable observable, Action callback) => _binder.Bind(observable, callback);
}
