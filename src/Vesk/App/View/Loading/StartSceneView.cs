using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.App.View.Dialogs;

namespace Vesk.App.View.Loading;

/// <summary>
/// The persistent root view: both loading screens, the dialogs that work in every scene and the
/// screen-lock overlay.
/// </summary>
public sealed class StartSceneView : SceneView<StartScenePresenter>
{
    public StartingScreenView StartingScreen { get; set; } = null!;

    public LocationScreenView LocationScreen { get; set; } = null!;

    public MessageDialogView MessageDialog { get; set; } = null!;

    public MessageDialogView ServerMessageDialog { get; set; } = null!;

    public ConfirmDialogView ConfirmDialog { get; set; } = null!;

    public ConfirmDialogView ServerConfirmDialog { get; set; } = null!;

    public ConfirmDialogView QuitAppDialog { get; set; } = null!;

    public LicenseDialogView LicenseDialog { get; set; } = null!;

    public PatchNoteDialogView PatchNoteDialog { get; set; } = null!;

    public SceneObject LockerGO { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        BindDialog(MessageDialog);
        BindDialog(ConfirmDialog);
        BindDialog(LicenseDialog);
        BindDialog(PatchNoteDialog);
        BindDialog<MessageDialogPresenter, ServerMessageDialogPresenter>(ServerMessageDialog);
        BindDialog<ConfirmDialogPresenter, ServerConfirmDialogPresenter>(ServerConfirmDialog);
        BindDialog<ConfirmDialogPresenter, QuitAppDialogPresenter>(QuitAppDialog);
        Bind(StartingScreen, Presenter!.StartingScreen);
        Bind(LocationScreen, Presenter.LocationScreen);
        Bind(Presenter.LockerChangedSignal, OnLockerChanged);
    }

    private void OnLockerChanged() => LockerGO.SetSafeActive(Presenter!.IsLockerActive);
}
