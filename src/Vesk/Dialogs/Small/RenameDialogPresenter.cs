using Vesk.App.View;
using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Small;

/// <summary>Gives the player a new name of up to sixteen characters.</summary>
public sealed class RenameDialogPresenter : VeskDialogPresenter
{
    public const int MaxNameLength = 16;

    public override string Header => Texts.Get("ui.popup_rename.title");

    public string PlayerName => Core.Player?.Name ?? string.Empty;

    public void OnOkClicked(string newName)
    {
        // The field refuses more, but a name from elsewhere is held to the same rule.
        var name = (newName ?? string.Empty).Trim();
        if (name.Length == 0)
        {
            return;
        }

        if (name.Length > MaxNameLength)
        {
            name = name[..MaxNameLength];
        }

        Core.Player!.SetPlayerName(name);
        Close();
    }
}
