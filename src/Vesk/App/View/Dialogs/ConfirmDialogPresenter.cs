/*
 * Builds a question's header and body terms from one prefix and takes the button terms separately.
 * Texts are looked up again on each read, so nothing translated is stored.
 */
using Vesk.App.View.Sounds;

namespace Vesk.App.View.Dialogs;

/// <summary>A yes-or-no question: OK yields true, closing in any other way false.</summary>
public class ConfirmDialogPresenter : VeskDialogPresenter<bool>
{
    public ConfirmDialogPresenter(string uiPrefix, string okTerm, string cancelTerm)
    {
        this.UiPrefix = uiPrefix ?? string.Empty;
        // The parameter takes the null-checked value, so "quit" gives "quit.text" and null gives
        // ".text".
        uiPrefix = this.UiPrefix;
        HeaderTerm = uiPrefix + ".title";
        TextTerm = uiPrefix + ".text";
        this.OkTerm = okTerm;
        this.CancelTerm = cancelTerm;
    }

    public string UiPrefix { get; }

    public string HeaderTerm { get; }

    public string TextTerm { get; }

    public string OkTerm { get; }

    public string CancelTerm { get; }

    public override string Header => Texts.Header(UiPrefix);

    public string Text => Texts.Body(UiPrefix);

    public string OkText => Texts.Get(OkTerm);

    public string CancelText => Texts.Get(CancelTerm);

    /// <summary>
    /// An override that skips the base must call Hide(true) itself for the dialog to yield true.
    /// </summary>
    public virtual void OnOkClicked()
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        Hide(true);
    }
}
