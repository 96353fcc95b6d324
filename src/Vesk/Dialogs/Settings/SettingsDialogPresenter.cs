/*
 * Applies each setting the moment it is chosen while remembering how to undo it. The constructor
 * snapshots the live values and seeds a row presenter from each on/off or quality value; a row's
 * ChangedSignal then leads to a handler that writes through SettingsServices. Close puts back what
 * differs from the snapshot, while OnConfirmClicked goes straight to the base Close.
 * RunAccountFlow works beside this, sharing _isSyncing and _gameServiceChangedEmitter with the
 * account button's properties, and Restore does not undo it.
 */
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Content.Localisation;
using Vesk.Engine.Settings;
using Vesk.Foundation;

namespace Vesk.Dialogs.Settings;

/// <summary>
/// The settings: sound, music, quality and language apply at once; Confirm keeps them, any other way
/// out restores what they were when the dialog opened. Made anew for every opening.
/// </summary>
public sealed partial class SettingsDialogPresenter : VeskDialogPresenter
{
    public const string RulesUrl = "https://vesk.example.org/terms";
    public const string BlogUrl = "https://vesk.example.org/blog";
    public const string BlogUrlRussian = "https://vesk.example.org/ru/blog";
    public const string MuteSetting = "mute";
    public const string MusicMuteSetting = "music_mute";
    public const string RussianLanguage = "Russian";
    public const string TitleTerm = "ui.popup_settings.title";
    public const string LinkTerm = "ui.popup_settings.link_button";
    public const string UnlinkTerm = "ui.popup_settings.unlink_button";
    public const string LogoutConfirmTerm = "ui.logout_dialog";

    /// <summary>
    /// The _default fields are the snapshot that Restore compares with; they are read before a row
    /// can write anything.
    /// </summary>
    private readonly bool _defaultMusicMute;
    private readonly bool _defaultSoundMute;
    private readonly int _defaultQuality;
    private readonly string _defaultLanguage;
    private readonly SettingsServices _services;
    /// <summary>
    /// RunAccountFlow emits this after setting _isSyncing and again after clearing it, so that the
    /// view rereads the button's state and text.
    /// </summary>
    private readonly QoSignalEmitter _gameServiceChangedEmitter = new(true);
    private readonly SettingsToggleButtonPresenter _soundButtonPresenter;
    private readonly SettingsToggleButtonPresenter _musicButtonPresenter;
    private readonly SettingsToggleButtonPresenter _qualityButtonPresenter;
    private readonly SettingsToggleButtonPresenter _fullScreenButtonPresenter;
    private readonly bool _defaultFullScreen;
    private bool _isSyncing;

    public SettingsDialogPresenter()
        : this(new SettingsServices())
    {
    }

    public SettingsDialogPresenter(SettingsServices services)
    {
        _services = services;
        _defaultMusicMute = services.IsMusicMute;
        _defaultSoundMute = services.IsSoundMute;
        _defaultQuality = services.Quality;
        _defaultLanguage = Localization.CurrentLanguage;
        // Index 0 is off and 1 is on, so the mute flag is inverted: a muted game starts at 0.
        // OnSoundChanged and OnMusicChanged invert it back.
        _soundButtonPresenter = new SettingsToggleButtonPresenter(_defaultSoundMute ? 0 : 1);
        _musicButtonPresenter = new SettingsToggleButtonPresenter(_defaultMusicMute ? 0 : 1);
        // The quality number serves as the row index unmapped, so the row's elements must stand in
        // the order of the quality numbers.
        _qualityButtonPresenter = new SettingsToggleButtonPresenter(_defaultQuality);
        _defaultFullScreen = services.IsFullScreen;
        _fullScreenButtonPresenter = new SettingsToggleButtonPresenter(_defaultFullScreen ? 1 : 0);
    }

    public override string Header => Localization.GetTermTranslation(TitleTerm);

    public bool IsUserFromUSSR => string.Equals(Localization.CurrentLanguage, RussianLanguage, StringComparison.Ordinal);

    public string DevBlogAddress => IsUserFromUSSR ? BlogUrlRussian : BlogUrl;

    public string BlogSprite => "VeskUI/ui_" + (IsUserFromUSSR ? "vk" : "facebook");

    /// <summary>
    /// IndexOf gives -1 when the current language is not in the list; the view raises that to 0.
    /// </summary>
    public int CurrentLanguageIndex => Localization.GetAllLanguages().IndexOf(Localization.CurrentLanguage);

    public QoSignal GameServiceChangedSignal => _gameServiceChangedEmitter;

    public bool IsGameServiceButtonEnabled => !_isSyncing;

    public bool IsRulesButtonEnabled => true;

    public string GameServiceButtonText => _services.IsLoggedIn ? UnlinkTerm : LinkTerm;

    public SettingsToggleButtonPresenter SoundButtonPresenter => _soundButtonPresenter;

    public SettingsToggleButtonPresenter MusicButtonPresenter => _musicButtonPresenter;

    public SettingsToggleButtonPresenter QualityButtonPresenter => _qualityButtonPresenter;

    /// <summary>The window's full screen, off or on.</summary>
    public SettingsToggleButtonPresenter FullScreenButtonPresenter => _fullScreenButtonPresenter;

    public void OnLangChanged(string lang)
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        Localization.CurrentLanguage = lang;
    }

    /// <summary>Keeps every change.</summary>
    public void OnConfirmClicked() => base.Close();

    /// <summary>The close button and the shade: restore what the dialog found, then close.</summary>
    public override void Close()
    {
        // A setting added to the dialog needs its own snapshot and its own step in Restore, or
        // closing would leave it changed.
        Restore();
        base.Close();
    }

    public void OnBlogButtonClicked() => _services.OpenUrl(DevBlogAddress);

    public void OnRulesClicked() => _services.OpenUrl(RulesUrl);

    protected override void OnAttached()
    {
        base.OnAttached();
        // The rows only store an index; these bindings turn a change into an applied setting. A
        // row emits just when its index differs, so clicking the current choice writes nothing.
        Bind(_soundButtonPresenter.ChangedSignal, OnSoundChanged);
        Bind(_musicButtonPresenter.ChangedSignal, OnMusicChanged);
        Bind(_qualityButtonPresenter.ChangedSignal, OnQualityChanged);
        Bind(_fullScreenButtonPresenter.ChangedSignal, OnFullScreenChanged);
    }

    private void OnFullScreenChanged() => _services.SetFullScreen(_fullScreenButtonPresenter.SelectedIndex == 1);

    private void OnSoundChanged() => SetSoundMute(_soundButtonPresenter.SelectedIndex == 0);

    private void OnMusicChanged() => SetMusicMute(_musicButtonPresenter.SelectedIndex == 0);

    private void OnQualityChanged() => _services.SetQuality(_qualityButtonPresenter.SelectedIndex);

    /// <summary>
    /// Writes the device setting (1 for muted, 0 for not) as well as the live sound state. Restore
    /// comes through here too, so both are put back together.
    /// </summary>
    private void SetSoundMute(bool muted)
    {
        DeviceSettings.SetInt(MuteSetting, muted ? 1 : 0);
        _services.SetSoundMute(muted);
    }

    private void SetMusicMute(bool muted)
    {
        DeviceSettings.SetInt(MusicMuteSetting, muted ? 1 : 0);
        _services.SetMusicMute(muted);
    }

    /// <summary>
    /// Compares live values, not row indices, so a setting switched and switched back is not
    /// written again: opened muted, turned on, then off, it already equals the snapshot.
    /// </summary>
    private void Restore()
    {
        if (_services.Quality != _defaultQuality)
        {
            _services.SetQuality(_defaultQuality);
        }

        if (_services.IsMusicMute != _defaultMusicMute)
        {
            SetMusicMute(_defaultMusicMute);
        }

        if (_services.IsFullScreen != _defaultFullScreen)
        {
            _services.SetFullScreen(_defaultFullScreen);
        }

        if (_services.IsSoundMute != _defaultSoundMute)
        {
            SetSoundMute(_defaultSoundMute);
        }

        if (!string.Equals(Localization.CurrentLanguage, _defaultLanguage, StringComparison.Ordinal))
        {
            Localization.CurrentLanguage = _defaultLanguage;
        }
    }
}
