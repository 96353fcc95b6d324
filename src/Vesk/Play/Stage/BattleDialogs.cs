using Vesk.App.View.Dialogs;

namespace Vesk.Play.Stage;

/// <summary>
/// The dialog views the location scene shows itself, each for presenters of one exact type, bound in the
/// order they were added. Dialogs whose views live in the start scene (inventory, store, settings) are
/// shown there for every scene and are not bound again here, which would show them twice.
/// </summary>
public sealed class BattleDialogs
{
    private readonly List<Action<SceneController>> _bindings = [];

    public int Count => _bindings.Count;

    public void Add<T>(VeskDialogView<T> view)
        where T : VeskDialogPresenter => _bindings.Add(scene => scene.BindDialog(view));

    /// <summary>A view made for a base presenter, shown for a derived one.</summary>
    public void Add<T, TDerived>(VeskDialogView<T> view)
        where T : VeskDialogPresenter
        where TDerived : T => _bindings.Add(scene => scene.BindDialog<T, TDerived>(view));

    public void BindAll(SceneController scene)
    {
        foreach (var bind in _bindings)
        {
            bind(scene);
        }
    }
}
