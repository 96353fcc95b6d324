using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.App.View.Sounds;

namespace Vesk.App.View.Loading;

/// <summary>
/// The start scene's loading screens as scene switching sees them. The first request (or the first
/// frame) attaches the scene's root view to its presenter, which opens the game on the starting screen.
/// </summary>
public sealed class StartSceneScreens : Component, ILoadingScreens
{
    private StartScenePresenter? _presenter;

    /// <summary>The start scene's root view, set by the scene's builder.</summary>
    public StartSceneView View { get; set; } = null!;

    /// <summary>The application's sound manager, made with the scene; set up here once the services exist.</summary>
    public SoundManager? Sound { get; set; }

    public StartScenePresenter Presenter => _presenter ??= Attach();

    /// <summary>The screen shown now, or none between switches.</summary>
    public LoadingScreen? Shown { get; private set; } = LoadingScreen.Default;

    public int ShowCount { get; private set; }

    public float Progress { get; private set; }

    public async Task ShowLoading(LoadingScreen loadingScreen)
    {
        var task = Presenter.ShowLoading(loadingScreen);
        Shown = loadingScreen;
        ShowCount++;
        Progress = 0;
        await task;
    }

    public void SetProgress(float value)
    {
        Progress = value;
        Presenter.SetProgress(value);
    }

    public async Task HideLoading()
    {
        await Presenter.HideLoading();
        Shown = null;
    }

    protected override void Start() => _ = Presenter;

    private StartScenePresenter Attach()
    {
        if (Sound != null && !QoInjector.IsBound<SoundManager>())
        {
            Sound.Init();
            QoInjector.Bind(Sound);
        }

        var flow = QoInjector.Require<VeskAppFlow>();
        var core = flow.Core;
        var created = new StartScenePresenter(core.System, flow.Locker!, () => core.Player == null ? null : new GameStateLoadingInfo(core));
        View.Attach(created);
        return created;
    }
}
