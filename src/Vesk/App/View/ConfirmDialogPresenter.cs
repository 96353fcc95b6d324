namespace Vesk.App.View;

/// <summary>A yes-or-no question: OK yields true, closing in any other way false.</summary>
public class ConfirmDialogPresenter : VeskDialogPresenter<bool>
{
    public ConfirmDialogPresenter(string uiPrefix, string okTerm, string cancelTerm)
    {
        uiPrefix ??= string.Empty;
        headerTerm = uiPrefix + ".title";
        textTerm = uiPrefix + ".text";
        this.okTerm = okTerm;
        this.cancelTerm = cancelTerm;
    }

    public string headerTerm { get; }

    public string textTerm { get; }

    public string okTerm { get; }

    public string cancelTerm { get; }

    public override string header => Texts.Get(headerTerm);

    public string text => Texts.Get(textTerm);

    public string okText => Texts.Get(okTerm);

    public string cancelText => Texts.Get(cancelTerm);

    public void OnOkClicked()
    {
        _audio.PlaySound(Sound.Click, false);
        Hide(true);
    }
}
