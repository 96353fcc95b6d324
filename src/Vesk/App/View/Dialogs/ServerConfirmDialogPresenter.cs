namespace Vesk.App.View.Dialogs;

/// <summary>A question from start-up or synchronisation, shown by its own view.</summary>
public sealed class ServerConfirmDialogPresenter : ConfirmDialogPresenter
{
    public ServerConfirmDialogPresenter(string uiPrefix, string okTerm, string cancelTerm)
        : base(uiPrefix, okTerm, cancelTerm)
    {
    }
}
