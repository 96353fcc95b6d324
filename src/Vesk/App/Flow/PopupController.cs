using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The one dialog stack of the application. Whoever wants a dialog pushes it here; the scene views
/// listening to <see cref="showDialogSignal"/> put it on screen.
/// </summary>
public sealed class PopupController
{
    private readonly LinkedList<PopupRequest> _dialogStack = new();
    private readonly QoSignalEmitter<PopupRequest> _showDialogSignal = new();
    private readonly QoSignalEmitter _stackClearedSignal = new(false);

    public QoSignal<PopupRequest> showDialogSignal => _showDialogSignal;

    public QoSignal stackClearedSignal => _stackClearedSignal;

    public bool isAnyPopup => _dialogStack.Count > 0;

    /// <summary>The pushed dialogs, oldest first (tests and diagnostics).</summary>
    public IEnumerable<PopupRequest> dialogs => _dialogStack;

    public QoPromise ShowDialog(PopupRequest presenter)
    {
        if (_dialogStack.Contains(presenter))
        {
            Log.Warning($"Second show for dialog '{presenter.GetType().Name}' requested");
            return presenter.promise;
        }

        _showDialogSignal.Emit(presenter);
        _dialogStack.AddLast(presenter);
        presenter.promise.Then(() =>
        {
            _dialogStack.Remove(presenter);
            if (_dialogStack.Count == 0)
            {
                _stackClearedSignal.Emit();
            }
        });
        return presenter.promise;
    }

    /// <summary>A blocking message; the promise resolves once the player has closed it.</summary>
    public QoPromise ShowServerMessage(string messageTerm, string buttonTerm) =>
        ShowDialog(new ServerDialog(messageTerm, buttonTerm, null) { isBlocking = true, closeOnShade = false });

    public async Task<bool> ShowConfirm(string textTerm) => await ShowConfirm(textTerm, "ui.popup.ok", "ui.popup.cancel");

    public async Task<bool> ShowConfirm(string textTerm, string okTerm, string cancelTerm)
    {
        var dialog = new ServerDialog(textTerm, okTerm, cancelTerm) { closeOnShade = false };
        _ = ShowDialog(dialog);
        return await dialog.resultPromise;
    }

    /// <summary>A blocking question with "ui.popup.ok" and "ui.popup.cancel"; true for OK.</summary>
    public async Task<bool> ShowServerConfirm(string textTerm)
    {
        var dialog = new ServerDialog(textTerm, "ui.popup.ok", "ui.popup.cancel") { isBlocking = true, closeOnShade = false };
        _ = ShowDialog(dialog);
        return await dialog.resultPromise;
    }
}
