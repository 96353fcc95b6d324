/*
 * Wraps the installer's BindView delegate so that binding the view also shows the dialog, which
 * works only if the wrapping happens before the installer calls it.
 */
using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Settings;
using Vesk.Foundation;

namespace Vesk.Previews.Screens;

/// <summary>Opens the settings dialog as soon as its installer has built it.</summary>
public static class SettingsPreview
{
    public const string Screen = "settings";

    public static void OpenWhenBuilt(SettingsDialogInstaller installer)
    {
        var bind = installer.BindView;
        installer.BindView = view =>
        {
            bind(view);
            // Without a flow whose Popup is a PopupController, the view stays bound but no dialog
            // is shown.
            if (QoInjector.Inject<VeskAppFlow>(false) is { Popup: PopupController popup })
            {
                popup.ShowDialog(new SettingsDialogPresenter());
            }
        };
    }
}
