namespace Vesk.App.View.Dialogs;

/// <summary>A message from start-up or synchronisation, shown by its own view.</summary>
public sealed class ServerMessageDialogPresenter : MessageDialogPresenter
{
    public ServerMessageDialogPresenter(string uiPrefix, string closeTerm)
        : base(uiPrefix, closeTerm)
    {
    }
}
