namespace Vesk.App.View.Dialogs;

/// <summary>The terms of service; a tap on the shade does not close them.</summary>
public sealed class LicenseDialogPresenter : VeskDialogPresenter
{
    public const string HeaderTerm = "ui.license_dialog.header";
    public const string TextTerm = "ui.license_dialog.text_android";

    public LicenseDialogPresenter() => SetCloseOnShade(false);

    /// <summary>Its one button accepts the terms: Escape must not accept them.</summary>
    public override bool ClosesOnBackKey => false;

    public override string Header => Texts.Get(HeaderTerm);

    public string Text => Texts.Get(TextTerm);
}
