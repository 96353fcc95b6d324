/*
 * Tests the settings dialog's presenter against FakeServices, which keeps mute, quality and login
 * state in memory and counts sign-ins and syncs. Changes take effect as soon as they are made;
 * confirming keeps them and closing by the shade puts the earlier values back. Device settings and
 * the current language are static, so the constructor points the settings at a file of its own and
 * the language test restores what it found.
 */
using Vesk.App.Flow.Controllers;
using Vesk.Content.Localisation;
using Vesk.Dialogs.Settings;
using Vesk.Engine.Settings;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Dialogs.Settings;

public sealed class SettingsDialogTests : GameWorld
{
    private readonly FakeServices _services = new();
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own file name and starts with
    /// no stored keys.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "vesk-settings-" + Guid.NewGuid().ToString("N") + ".json");

    public SettingsDialogTests()
    {
        DeviceSettings.FilePath = _file;
        // Every language has a (blank) table, so switching is real.
        new Localization(_ => "{}", () => DeviceLanguage.English).Load();
    }

    private SettingsDialogPresenter Open()
    {
        var presenter = new SettingsDialogPresenter(_services);
        presenter.AttachView();
        return presenter;
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 2)]
    public void Cancel_restores_music_quality_and_language_and_confirm_keeps_them(bool confirm, int storedMusicMute, int storedQuality)
    {
        var english = Localization.CurrentLanguage;
        var presenter = Open();
        presenter.MusicButtonPresenter.OnToggleClick(0);
        presenter.QualityButtonPresenter.OnToggleClick(RenderController.QualityUltra);
        presenter.OnLangChanged("Russian");
        // Read before confirm or cancel: the mute, its stored value and the sprite for Russian
        // have all changed already.
        Assert.Equal((true, 1, "VeskUI/ui_vk"), (_services.IsMusicMute, DeviceSettings.GetInt("music_mute"), presenter.BlogSprite));

        if (confirm)
        {
            presenter.OnConfirmClicked();
        }
        else
        {
            presenter.OnShadeClicked();
        }

        // The default of -1 tells a missing key from a stored 0, so cancelling must really write
        // the old value back.
        Assert.Equal((storedMusicMute == 1, storedMusicMute, storedQuality), (_services.IsMusicMute, DeviceSettings.GetInt("music_mute", -1), _services.Quality));
        Assert.Equal(confirm ? "Russian" : english, Localization.CurrentLanguage);
        Localization.CurrentLanguage = english;
    }

    [Fact]
    public void Clicking_the_chosen_element_changes_nothing()
    {
        var presenter = Open();
        var changes = 0;
        presenter.SoundButtonPresenter.ChangedSignal.Bind(() => changes++);
        // Element 1 is already chosen while sound is on, so neither the signal nor the "mute" key
        // may appear.
        presenter.SoundButtonPresenter.OnToggleClick(1);
        Assert.Equal((0, false), (changes, DeviceSettings.HasKey("mute")));
    }

    [Fact]
    public async System.Threading.Tasks.Task The_account_button_starts_one_flow_and_is_off_until_it_ends()
    {
        var presenter = Open();
        // The gate keeps the sign-in pending, so the second click arrives while the first flow is
        // still running and must not start another.
        var gate = new TaskCompletionSource<bool>();
        _services.SignInResult = gate.Task;
        presenter.OnGameServiceClicked();
        presenter.OnGameServiceClicked();
        Assert.Equal((1, false), (_services.SignIns, presenter.IsGameServiceButtonEnabled));
        gate.SetResult(true);
        await gate.Task;
        Assert.True(presenter.IsGameServiceButtonEnabled);
        Assert.Equal((1, SettingsDialogPresenter.UnlinkTerm), (_services.Syncs, presenter.GameServiceButtonText));
    }

    private sealed class FakeServices : SettingsServices
    {
        private bool _music;
        private bool _sound;
        private int _quality = RenderController.QualityHigh;
        private bool _loggedIn;

        public Task<bool> SignInResult { get; set; } = System.Threading.Tasks.Task.FromResult(true);

        public int SignIns { get; private set; }

        public int Syncs { get; private set; }

        public override bool IsMusicMute => _music;

        public override bool IsSoundMute => _sound;

        public override int Quality => _quality;

        public override bool IsLoggedIn => _loggedIn;

        public override void SetMusicMute(bool mute) => _music = mute;

        public override void SetSoundMute(bool mute) => _sound = mute;

        /// <summary>
        /// Unlike the mute setters, this one also stores its value. The "music_mute" key the tests
        /// read is therefore written outside this fake.
        /// </summary>
        public override void SetQuality(int quality)
        {
            _quality = quality;
            DeviceSettings.SetInt(RenderController.QualitySetting, quality);
        }

        public override void OpenUrl(string url)
        {
        }

        public override async Task<bool> SignIn()
        {
            SignIns++;
            // The login state changes only when SignInResult completes, which lets a test hold the
            // flow halfway.
            _loggedIn = await SignInResult;
            return _loggedIn;
        }

        public override System.Threading.Tasks.Task Sync()
        {
            Syncs++;
            return System.Threading.Tasks.Task.CompletedTask;
        }
    }
}
