namespace Vesk.App.View;

/// <summary>A message: a header, a text and one button, all from terms under a prefix.</summary>
public class MessageDialogPresenter : VeskDialogPresenter
{
    public MessageDialogPresenter(string uiPrefix, string closeTerm)
    {
        uiPrefix ??= string.Empty;
        headerTerm = uiPrefix + ".title";
        textTerm = uiPrefix + ".text";
        this.closeTerm = closeTerm;
    }

    public string headerTerm { get; }

    public string textTerm { get; }

    public string closeTerm { get; }

    public override string header => Texts.Get(headerTerm);

    public string text => Texts.Get(textTerm);

    public string closeText => Texts.Get(closeTerm);
}
