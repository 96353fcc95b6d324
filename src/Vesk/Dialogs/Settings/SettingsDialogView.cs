/*
 * Binds the dialog's controls to its presenter and redraws what depends on the language or the
 * account. OnCreated fills the language list; OnAttached shows the presenter's state and wires
 * clicks to it. Account changes come back through GameServiceChangedSignal, while a language
 * change is redrawn directly by OnLangChanged, since the presenter emits nothing for it.
 */
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Content.Localisation;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Settings;

/// <summary>Shows the settings: the four choice rows, the language list, the links and the account button.</summary>
public sealed class SettingsDialogView : VeskDialogView<SettingsDialogPresenter>
{
    public const string FallbackBlogSprite = "VeskUI/ui_circle";

    public SettingsToggleButton SoundToggle { get; set; } = null!;

    public SettingsToggleButton MusicToggle { get; set; } = null!;

    public SettingsToggleButton QualityToggle { get; set; } = null!;

    public SettingsToggleButton FullScreenToggle { get; set; } = null!;

    public Dropdown LangDropdown { get; set; } = null!;

    public Button ConfirmButton { get; set; } = null!;

    public VeskButton BlogButton { get; set; } = null!;

    public VeskButton RulesButton { get; set; } = null!;

    public VeskButton GameServiceButton { get; set; } = null!;

    public Image BlogSprite { get; set; } = null!;

    public Label GameServiceButtonLabel { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Cleared so that the options are just the languages, in GetAllLanguages order;
        // CurrentLanguageIndex depends on that order.
        LangDropdown.ClearOptions();
        LangDropdown.AddOptions(Localization.GetAllLanguages());
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        // Covers a language list that was still empty when OnCreated ran.
        if (LangDropdown.Options.Count == 0)
        {
            LangDropdown.AddOptions(Localization.GetAllLanguages());
        }

        // Shows the current language without raising OnValueChanged; a language missing from the
        // list gives -1, which becomes 0, the first option.
        LangDropdown.SetValueWithoutNotify(Math.Max(0, presenter.CurrentLanguageIndex));
        RulesButton.IsEnabled = presenter.IsRulesButtonEnabled;
        Bind(RulesButton.OnClick, presenter.OnRulesClicked);
        Bind(LangDropdown.OnValueChanged, OnLangChanged);
        DrawBlogSprite();
        Bind(SoundToggle, presenter.SoundButtonPresenter);
        Bind(MusicToggle, presenter.MusicButtonPresenter);
        Bind(QualityToggle, presenter.QualityButtonPresenter);
        Bind(FullScreenToggle, presenter.FullScreenButtonPresenter);
        Bind(ConfirmButton.OnClick, presenter.OnConfirmClicked);
        Bind(BlogButton.OnClick, presenter.OnBlogButtonClicked);
        Bind(GameServiceButton.OnClick, presenter.OnGameServiceClicked);
        Bind(presenter.GameServiceChangedSignal, OnGameServiceChanged);
    }

    private void OnLangChanged(int option)
    {
        // The language must change first: the sprite, header and account text below are all worked
        // out from the current one.
        Presenter!.OnLangChanged(LangDropdown.Options[option]);
        DrawBlogSprite();
        if (HeaderLabel != null)
        {
            HeaderLabel.Text = Presenter.Header;
        }

        OnGameServiceChanged();
    }

    /// <summary>The network's icon, or the plain link mark where the atlas has no icon of that network.</summary>
    private void DrawBlogSprite() =>
        BlogSprite.Sprite = Engine.Assets.SpriteAssets.Get(Presenter!.BlogSprite) ?? Engine.Assets.SpriteAssets.Get(FallbackBlogSprite);

    /// <summary>
    /// Also run on a language change, because the term from GameServiceButtonText is translated
    /// here and the label would otherwise keep the old language.
    /// </summary>
    private void OnGameServiceChanged()
    {
        var presenter = Presenter!;
        GameServiceButton.IsEnabled = presenter.IsGameServiceButtonEnabled;
        GameServiceButtonLabel.Text = Localization.GetTermTranslation(presenter.GameServiceButtonText);
    }
}
