using Vesk.Foundation;

namespace Vesk.App.View.Dialogs;

/// <summary>A dialog that yields a value; its result promise completes after the completion promise.</summary>
public class VeskDialogPresenter<T> : VeskDialogPresenter
{
    private QoPromiseHolder<T> _resultPromise = new();
    private T _result = default!;

    public QoPromise<T> ResultPromise => _resultPromise;

    public T Result => _result;

    public void Hide(T result)
    {
        _result = result;
        Hide();
    }

    public override void Resolve()
    {
        base.Resolve();
        _resultPromise.Resolve(_result);
        if (IsMultiShow)
        {
            _result = default!;
            _resultPromise = new QoPromiseHolder<T>();
        }
    }
}
