using Vesk.App.View.Dialogs;

namespace Vesk.App.View;

/// <summary>
/// The root view of a scene: it shows a pushed dialog on the dialog view registered for the
/// presenter's exact class (not its base classes).
/// </summary>
public class SceneView<TPresenter> : VeskView<TPresenter>
    where TPresenter : VeskScenePresenter
{
    private readonly Dictionary<Type, VeskDialogView> _dialogs = [];

    public void BindDialog<T>(VeskDialogView<T> dialog)
        where T : VeskDialogPresenter => _dialogs[typeof(T)] = dialog;

    /// <summary>Registers a view of <typeparamref name="TBase"/> presenters for a derived class too.</summary>
    public void BindDialog<TBase, TDerived>(VeskDialogView<TBase> dialog)
        where TBase : VeskDialogPresenter
        where TDerived : TBase => _dialogs[typeof(TDerived)] = dialog;

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(Presenter!.ShowDialogSignal, OnShowDialog);
    }

    private void OnShowDialog(VeskDialogPresenter presenter)
    {
        if (_dialogs.TryGetValue(presenter.GetType(), out var view))
        {
            view.Show(presenter);
        }
    }
}
