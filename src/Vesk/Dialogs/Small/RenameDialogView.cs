/*
 * Runs the name field from attach to detach: it starts with the current name, filters added
 * characters by the field's own font and enables OK by the text. OK hands the raw text to the
 * presenter, which trims and shortens it and closes the dialog. Detaching takes the filter off and
 * ends the editing.
 */
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Small;

/// <summary>The name field (only characters the font can draw, at most sixteen) and OK, enabled while the name is not empty.</summary>
public sealed class RenameDialogView : VeskDialogView<RenameDialogPresenter>
{
    private UiFont? _inputTextFont;

    public VeskButton OkButton { get; set; } = null!;

    public Label? OkLabel { get; set; }

    public InputField InputField { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        InputField.CharacterLimit = RenameDialogPresenter.MaxNameLength;
        InputField.Text = presenter.PlayerName;
        _inputTextFont = InputField.TextComponent?.Font;
        InputField.OnValidateInput = OnValidateInput;
        if (OkLabel != null)
        {
            OkLabel.Text = App.View.Texts.Get(PopupController.OkTerm);
        }

        Bind(InputField.OnValueChanged, OnValueChanged);
        Bind(OkButton.OnClick, OnOkClicked);
        // Sets OK's first state by hand, since a player without a name starts with an empty field.
        OnValueChanged(InputField.Text);
    }

    protected override void OnDetached()
    {
        InputField.OnValidateInput = null;
        InputField.DeactivateInputField();
        base.OnDetached();
    }

    /// <summary>
    /// Without a font the character passes unchanged; otherwise TextHelper's answer replaces it.
    /// </summary>
    private char OnValidateInput(string text, int charIndex, char addedChar) =>
        _inputTextFont == null ? addedChar : TextHelper.CorrectChar(_inputTextFont, addedChar);

    /// <summary>
    /// Whitespace counts as empty, matching the presenter, which ignores a name that trims to
    /// nothing.
    /// </summary>
    private void OnValueChanged(string text) => OkButton.IsEnabled = !string.IsNullOrWhiteSpace(text);

    private void OnOkClicked() => Presenter?.OnOkClicked(InputField.Text);
}
