using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Foundation;

namespace Vesk.Dialogs.Settings;

/// <summary>
/// What the settings dialog changes and asks outside itself: the sound manager's mutes, the render
/// quality, the browser, and the game-service account with its server calls. The game's own by default.
/// </summary>
public class SettingsServices
{
    public virtual bool IsSoundMute => Sound?.IsSoundMute ?? false;

    public virtual bool IsMusicMute => Sound?.IsMusicMute ?? false;

    public virtual int Quality => Render?.Quality ?? RenderController.QualityHigh;

    public virtual bool IsLoggedIn => Platform?.IsLoggedIn ?? false;

    private static SoundManager? Sound => QoInjector.Inject<SoundManager>(false);

    private static VeskAppFlow? Flow => QoInjector.Inject<VeskAppFlow>(false);

    private static RenderController? Render => Flow?.Render ?? QoInjector.Inject<RenderController>(false);

    private static PlatformController? Platform => QoInjector.Inject<PlatformController>(false);

    public virtual void SetSoundMute(bool mute) => Sound?.SetSoundMute(mute);

    public virtual void SetMusicMute(bool mute) => Sound?.SetMusicMute(mute);

    public virtual void SetQuality(int quality) => Render?.SetQualtiy(quality);

    /// <summary>Whether the window fills the screen (or has been asked to).</summary>
    public virtual bool IsFullScreen => App.Flow.Platform.DesktopWindow.WantsFullScreen;

    public virtual void SetFullScreen(bool fullScreen) => App.Flow.Platform.DesktopWindow.SetFullScreen(fullScreen);

    public virtual void OpenUrl(string url) => UrlOpener.OpenURL(url);

    public virtual Task<bool> Confirm(string term) =>
        (Flow?.Popup as PopupController ?? QoInjector.Require<PopupController>()).ShowConfirm(term);

    public virtual Task<bool> SignIn() => Platform?.SignIn() ?? Task.FromResult(false);

    public virtual void SignOut() => Platform?.SignOut();

    public virtual Task<bool> Tear() => Flow?.Storage?.Tear() ?? Task.FromResult(false);

    public virtual Task Sync() => Flow?.Storage?.Sync() ?? Task.CompletedTask;
}
