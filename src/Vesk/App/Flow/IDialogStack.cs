using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The application's dialog stack as the flow and its controllers use it. The dialogs themselves
/// are views above the flow; the stack that shows them implements this.
/// </summary>
public interface IDialogStack
{
    bool IsAnyPopup { get; }

    /// <summary>A blocking message; the promise resolves once the player has closed it.</summary>
    QoPromise ShowServerMessage(string messageTerm, string buttonTerm);

    /// <summary>A blocking question with "ui.popup.ok" and "ui.popup.cancel"; true for OK.</summary>
    Task<bool> ShowServerConfirm(string textTerm);

    Task<bool> ShowConfirm(string textTerm);

    Task<bool> ShowConfirm(string textTerm, string okTerm, string cancelTerm);

    /// <summary>Builds the dialog registered under the id with the arguments and shows it; an id nothing is registered for fails with key-not-found.</summary>
    QoPromise ShowDialog(string dialogId, Dictionary<string, object?> args);

    QoPromise ShowPatchNote(Dictionary<string, object?> patchNote);

    /// <summary>The back key: closes the topmost dialog as its close button or shade would; false when no dialog is open.</summary>
    bool Back();

    /// <summary>Hides every dialog but the blocking ones.</summary>
    void HideAllDialogs();
}
