using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;

namespace Vesk.Play.Stage;

/// <summary>
/// The base of the location and map scene controllers: the scene switcher's life cycle, and a table that
/// shows a dialog opened anywhere in the view this scene gives for the presenter's exact type.
/// </summary>
public abstract class SceneController : App.Flow.Scenes.SceneController, ISceneController
{
    private readonly Dictionary<Type, VeskDialogView> _dialogs = [];
    private readonly Action<VeskDialogPresenter> _onShowDialog;
    private QoSignal<VeskDialogPresenter>? _boundSignal;

    protected SceneController() => _onShowDialog = OnShowDialog;

    public abstract IUIController? UiController { get; }

    public abstract CharacterModelView? CharacterModelView { get; }

    public abstract PlayerGenerationController? PlayerGenerator { get; }

    /// <summary>Where dialogs are announced; the game's dialog stack unless a test gives one.</summary>
    public QoSignal<VeskDialogPresenter>? ShowDialogSignal { get; set; }

    public IReadOnlyDictionary<Type, VeskDialogView> Dialogs => _dialogs;

    public override void Init()
    {
        _boundSignal = ShowDialogSignal ?? (QoInjector.Inject<VeskAppFlow>(false)?.Popup as PopupController)?.ShowDialogSignal;
        _boundSignal?.Bind(_onShowDialog);
    }

    public override void Dispose()
    {
        _boundSignal?.Tear(_onShowDialog);
        _boundSignal = null;
    }

    public void BindDialog<T>(VeskDialogView<T> dialog)
        where T : VeskDialogPresenter => _dialogs[typeof(T)] = dialog;

    public void BindDialog<T, TDerived>(VeskDialogView<T> dialog)
        where T : VeskDialogPresenter
        where TDerived : T => _dialogs[typeof(TDerived)] = dialog;

    public void OnShowDialog(VeskDialogPresenter presenter)
    {
        // The exact type only: a derived presenter nobody bound is not shown by its base's view.
        if (_dialogs.TryGetValue(presenter.GetType(), out var view))
        {
            view.Show(presenter);
        }
    }
}
