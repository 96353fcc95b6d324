using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Dialogs.Settings;

/// <summary>
/// Builds the settings dialog once the texts and the game are loaded and registers it with the scene's
/// dialogs.
/// </summary>
public sealed class SettingsDialogInstaller : Component
{
    private bool _built;

    public RectTransform Root { get; set; } = null!;

    public Action<SettingsDialogView> BindView { get; set; } = _ => { };

    protected override void Update()
    {
        if (_built || QoInjector.Inject<VeskAppFlow>(false) is not { Popup: PopupController } flow || !flow.Core.IsLoaded)
        {
            return;
        }

        // Built once: the frame has nothing more for the installer.
        _built = true;
        FrameCallsIdle = true;
        var view = SettingsDialogBuilder.Build(Root);
        BindView(view);
    }
}
