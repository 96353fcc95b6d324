/*
 * Turns one term prefix into a question's header and body, and two separate terms into its button
 * captions. The terms are fixed at construction, while the texts are looked up on each read.
 */
namespace Vesk.App.View;

/// <summary>A yes-or-no question: OK yields true, closing in any other way false.</summary>
public class ConfirmDialogPresenter : VeskDialogPresenter<bool>
{
    public ConfirmDialogPresenter(string uiPrefix, string okTerm, string cancelTerm)
    {
        this.uiPrefix = uiPrefix ?? string.Empty;
        // Reuses the null-checked value: "quit" gives "quit.title", and null gives ".title".
        uiPrefix = this.uiPrefix;
        headerTerm = uiPrefix + ".title";
        textTerm = uiPrefix + ".text";
        this.okTerm = okTerm;
        this.cancelTerm = cancelTerm;
    }

    public string uiPrefix { get; }

    public string headerTerm { get; }

    public string textTerm { get; }

    public string okTerm { get; }

    public string cancelTerm { get; }

    public override string header => Texts.Header(uiPrefix);

    public string text => Texts.Body(uiPrefix);

    public string okText => Texts.Get(okTerm);

    public string cancelText => Texts.Get(cancelTerm);

    public void OnOkClicked()
    {
        // With no audio available the sound is skipped and OK still answers true.
        _audioIfAny?.PlaySound(Sound.Click, false);
        Hide(true);
    }
}
