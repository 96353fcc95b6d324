namespace Vesk.App.View;

/// <summary>A message: a header, a text and one button, all from terms under a prefix.</summary>
public class MessageDialogPresenter : VeskDialogPresenter
{
    public MessageDialogPresenter(string uiPrefix, string closeTerm)
    {
        this.uiPrefix = uiPrefix ?? string.Empty;
        uiPrefix = this.uiPrefix;
        headerTerm = uiPrefix + ".title";
        textTerm = uiPrefix + ".text";
        this.closeTerm = closeTerm;
    }

    public string uiPrefix { get; }

    public string headerTerm { get; }

    public string textTerm { get; }

    public string closeTerm { get; }

    public override string header => Texts.Header(uiPrefix);

    public string text => Texts.Body(uiPrefix);

    public string closeText => Texts.Get(closeTerm);
}
