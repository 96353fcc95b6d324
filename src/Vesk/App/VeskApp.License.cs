using Vesk.App.View.Dialogs;
using Vesk.App.Flow;
using Vesk.App.Data;
using Vesk.App.View;
using Vesk.Engine.Settings;

namespace Vesk.App;

public sealed partial class VeskApp
{
    public const string LicenseShownSetting = "is_license_shown";

    /// <summary>The terms, once per device: shown and awaited until closed, then remembered. The start-up does not call it.</summary>
    public async Task ShowLicense()
    {
        if (DeviceSettings.GetInt(LicenseShownSetting) != 0)
        {
            return;
        }

        await (_flow?.Popup as PopupController ?? throw new InvalidOperationException("The application is not started")).ShowDialog(new LicenseDialogPresenter());
        DeviceSettings.SetInt(LicenseShownSetting, 1);
    }
}
