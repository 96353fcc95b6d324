/*
 * Connects the start scene's views to their presenters when its own presenter attaches. OnAttached
 * registers the dialogs, binds the two loading screens to the presenters that StartScenePresenter
 * holds, and subscribes to the locker signal that drives the overlay.
 */
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// The persistent root view: both loading screens, the dialogs that work in every scene and the
/// screen-lock overlay.
/// </summary>
public sealed class StartSceneView : SceneView<StartScenePresenter>
{
    public StartingScreenView _startingScreen { get; set; } = null!;

    public LocationScreenView _locationScreen { get; set; } = null!;

    public MessageDialogView _messageDialog { get; set; } = null!;

    public MessageDialogView _serverMessageDialog { get; set; } = null!;

    public ConfirmDialogView _confirmDialog { get; set; } = null!;

    public ConfirmDialogView _serverConfirmDialog { get; set; } = null!;

    public ConfirmDialogView _quitAppDialog { get; set; } = null!;

    public LicenseDialogView _licenseDialog { get; set; } = null!;

    public PatchNoteDialogView _patchNoteDialog { get; set; } = null!;

    public SceneObject _lockerGO { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        BindDialog(_messageDialog);
        BindDialog(_confirmDialog);
        BindDialog(_licenseDialog);
        BindDialog(_patchNoteDialog);
        // These views share a type with the plain message and confirm dialogs, so the view type
        // alone cannot tell which presenter belongs to them. The second type argument names the
        // derived presenter each one serves.
        BindDialog<MessageDialogPresenter, ServerMessageDialogPresenter>(_serverMessageDialog);
        BindDialog<ConfirmDialogPresenter, ServerConfirmDialogPresenter>(_serverConfirmDialog);
        BindDialog<ConfirmDialogPresenter, QuitAppDialogPresenter>(_quitAppDialog);
        Bind(_startingScreen, _presenter!.startingScreen);
        Bind(_locationScreen, _presenter.locationScreen);
        Bind(_presenter.lockerChangedSignal, OnLockerChanged);
    }

    /// <summary>
    /// The signal carries no value, so the current state is read from the presenter each time.
    /// </summary>
    private void OnLockerChanged() => _lockerGO.SetSafeActive(_presenter!.isLockerActive);
}
