namespace Vesk.App.View.Dialogs;

/// <summary>A message: a header, a text and one button, all from terms under a prefix.</summary>
public class MessageDialogPresenter : VeskDialogPresenter
{
    public MessageDialogPresenter(string uiPrefix, string closeTerm)
    {
        this.UiPrefix = uiPrefix ?? string.Empty;
        uiPrefix = this.UiPrefix;
        HeaderTerm = uiPrefix + ".title";
        TextTerm = uiPrefix + ".text";
        this.CloseTerm = closeTerm;
    }

    public string UiPrefix { get; }

    public string HeaderTerm { get; }

    public string TextTerm { get; }

    public string CloseTerm { get; }

    public override string Header => Texts.Header(UiPrefix);

    public virtual string Text => Texts.Body(UiPrefix);

    public virtual string CloseText => Texts.Get(CloseTerm);
}
