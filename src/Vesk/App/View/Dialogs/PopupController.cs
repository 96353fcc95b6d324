using Vesk.App.Flow;
using System.Globalization;
using Vesk.App.Data;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.View.Dialogs;

/// <summary>
/// The one dialog stack of the application. Whoever wants a dialog pushes its presenter here; the
/// scene views listening to <see cref="ShowDialogSignal"/> put the matching dialog view on screen.
/// </summary>
public sealed class PopupController : VeskController, IDialogStack
{
    public const string OkTerm = "ui.popup.ok";
    public const string CancelTerm = "ui.popup.cancel";
    public const string CloseTerm = "ui.popup.close";

    private readonly QoInjector.Factory<VeskDialogPresenter, Dictionary<string, object?>> _dialogFactory = new();
    private readonly LinkedList<VeskDialogPresenter> _dialogStack = new();
    private readonly QoSignalEmitter<VeskDialogPresenter> _showDialogSignal = new();
    private readonly QoSignalEmitter _stackClearedSignal = new(false);
    private Action<int>? _storeOpener;

    public PopupController()
    {
        _dialogFactory.Add("message", args => new MessageDialogPresenter(Arg(args, "prefix"), CloseTerm));
    }

    public QoSignal<VeskDialogPresenter> ShowDialogSignal => _showDialogSignal;

    public QoSignal StackClearedSignal => _stackClearedSignal;

    public bool IsAnyPopup => _dialogStack.Count > 0;

    /// <summary>The pushed dialogs, oldest first (tests and diagnostics).</summary>
    public IEnumerable<VeskDialogPresenter> Dialogs => _dialogStack;

    /// <summary>Adds a dialog that scripts open by id (the dialogs of the inventory, tomes and store register theirs).</summary>
    public void RegisterDialog(string dialogId, Func<Dictionary<string, object?>, VeskDialogPresenter> create) => _dialogFactory.Add(dialogId, create);

    /// <summary>Who opens the store; the store's dialogs register themselves with the scene that shows them.</summary>
    public void SetStoreOpener(Action<int> storeOpener) => _storeOpener = storeOpener;

    public bool HasStoreOpener => _storeOpener != null;

    /// <summary>Opens the store on a tab (-1 keeps the current one), unless it is already on the stack.</summary>
    public void ShowStore(int tab)
    {
        if (_storeOpener == null)
        {
            Log.Warning("The store was asked for before any scene could show it");
            return;
        }

        _storeOpener(tab);
    }

    public QoPromise ShowDialog(VeskDialogPresenter presenter)
    {
        if (_dialogStack.Contains(presenter))
        {
            Log.Warning($"Second show for dialog '{presenter.GetType().Name}' requested");
            return presenter.Promise;
        }

        _showDialogSignal.Emit(presenter);
        _dialogStack.AddLast(presenter);
        presenter.Promise.Then(() =>
        {
            _dialogStack.Remove(presenter);
            if (_dialogStack.Count == 0)
            {
                _stackClearedSignal.Emit();
            }
        });
        return presenter.Promise;
    }

    public QoPromise<T> ShowDialog<T>(VeskDialogPresenter<T> presenter)
    {
        ShowDialog((VeskDialogPresenter)presenter);
        return presenter.ResultPromise;
    }

    public QoPromise ShowDialog(string dialogId, Dictionary<string, object?> args) => ShowDialog(_dialogFactory[dialogId](args));

    /// <summary>A blocking message; the promise resolves once the player has closed it.</summary>
    public QoPromise ShowServerMessage(string messageTerm, string buttonTerm)
    {
        var presenter = new ServerMessageDialogPresenter(messageTerm, buttonTerm);
        presenter.SetBlocking();
        return ShowDialog(presenter);
    }

    /// <summary>
    /// The desktop's back key: the topmost dialog closes as a click on its close button or its shade
    /// would close it. False when no dialog is open; true otherwise, also when the topmost one does not
    /// close that way (a blocking message, a dialog still opening).
    /// </summary>
    public bool Back()
    {
        if (_dialogStack.Last is not { } top)
        {
            return false;
        }

        top.Value.OnBackKey();
        return true;
    }

    public QoPromise ShowPatchNote(Dictionary<string, object?> patchNote) => ShowDialog(new PatchNoteDialogPresenter(patchNote));

    public Task<bool> ShowConfirm(string textTerm) => ShowConfirm(textTerm, OkTerm, CancelTerm);

    public async Task<bool> ShowConfirm(string textTerm, string okTerm, string cancelTerm)
    {
        var presenter = new ConfirmDialogPresenter(textTerm, okTerm, cancelTerm);
        presenter.SetCloseOnShade(false);
        return await ShowDialog<bool>(presenter);
    }

    /// <summary>A blocking question with "ui.popup.ok" and "ui.popup.cancel"; true for OK.</summary>
    public async Task<bool> ShowServerConfirm(string textTerm)
    {
        var presenter = new ServerConfirmDialogPresenter(textTerm, OkTerm, CancelTerm);
        presenter.SetBlocking();
        return await ShowDialog<bool>(presenter);
    }

    /// <summary>Hides every dialog but the blocking ones, which stay on the stack and on screen.</summary>
    public void HideAllDialogs()
    {
        var kept = new List<VeskDialogPresenter>();
        while (_dialogStack.Count > 0)
        {
            var last = _dialogStack.Last!.Value;
            if (last.IsBlocking)
            {
                kept.Add(last);
            }
            else
            {
                last.Hide();
            }

            _dialogStack.RemoveLast();
        }

        foreach (var presenter in kept)
        {
            _dialogStack.AddLast(presenter);
        }
    }

    private static string Arg(Dictionary<string, object?> args, string key) =>
        args.TryGetValue(key, out var value) && value != null ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;
}
