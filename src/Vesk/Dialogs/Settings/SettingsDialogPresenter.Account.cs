using Vesk.Engine.Core;

namespace Vesk.Dialogs.Settings;

public sealed partial class SettingsDialogPresenter
{
    public bool IsSyncing => _isSyncing;

    /// <summary>Starts linking or unlinking the game-service account; the button stays disabled until it ends.</summary>
    public void OnGameServiceClicked()
    {
        if (_isSyncing)
        {
            return;
        }

        _ = RunAccountFlow();
    }

    /// <summary>The account flow; a failure on the way leaves the button disabled until the dialog opens again.</summary>
    public async Task RunAccountFlow()
    {
        _isSyncing = true;
        _gameServiceChangedEmitter.Emit();
        try
        {
            if (_services.IsLoggedIn)
            {
                if (await _services.Confirm(LogoutConfirmTerm) && await _services.Tear())
                {
                    _services.SignOut();
                }
            }
            else if (await _services.SignIn())
            {
                await _services.Sync();
            }
        }
        catch (Exception e)
        {
            Log.Error("The account flow failed: " + e.Message);
            return;
        }

        _isSyncing = false;
        _gameServiceChangedEmitter.Emit();
    }
}
