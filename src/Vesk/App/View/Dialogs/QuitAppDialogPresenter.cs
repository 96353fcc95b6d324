namespace Vesk.App.View.Dialogs;

/// <summary>The quit question; asked again each time the back key is pressed at the top.</summary>
public sealed class QuitAppDialogPresenter : ConfirmDialogPresenter
{
    public QuitAppDialogPresenter(string uiPrefix, string okTerm, string cancelTerm)
        : base(uiPrefix, okTerm, cancelTerm)
    {
    }

    public override bool IsMultiShow => true;
}
