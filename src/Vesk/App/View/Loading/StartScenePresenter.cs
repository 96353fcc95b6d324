using Vesk.App.Flow.Controllers;
using Vesk.App.Flow.Scenes;
using Vesk.Foundation;

namespace Vesk.App.View.Loading;

/// <summary>
/// The presenter of the persistent start scene: its two loading screens and the screen lock. The
/// game opens on a fully opaque starting screen.
/// </summary>
public sealed class StartScenePresenter : VeskScenePresenter, ILoadingScreens
{
    private readonly LockerController _locker;
    private LoadingScreenPresenter _screenPresenter;

    public StartScenePresenter(QoSystem system, LockerController locker, Func<ILoadingScreenInfo?> info, Func<string>? userId = null)
    {
        _locker = locker;
        StartingScreen = new StartingScreenPresenter(system, userId);
        LocationScreen = new LocationScreenPresenter(system, info, userId);
        _screenPresenter = StartingScreen;
    }

    public StartingScreenPresenter StartingScreen { get; }

    public LocationScreenPresenter LocationScreen { get; }

    public LoadingScreenPresenter ScreenInUse => _screenPresenter;

    public bool IsLockerActive => _locker.IsLocked;

    public QoSignal LockerChangedSignal => _locker.ChangedSignal;

    public async Task ShowLoading(LoadingScreen loadingScreen)
    {
        switch (loadingScreen)
        {
            case LoadingScreen.Default:
                _screenPresenter = StartingScreen;
                break;
            case LoadingScreen.Location:
                _screenPresenter = LocationScreen;
                LocationScreen.SetLocation(true);
                break;
            case LoadingScreen.Map:
                _screenPresenter = LocationScreen;
                LocationScreen.SetLocation(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(loadingScreen), loadingScreen, null);
        }

        await _screenPresenter.Show();
    }

    public Task HideLoading() => _screenPresenter.Hide();

    public void SetProgress(float newProgress) => _screenPresenter.SetProgress(newProgress);

    protected override void OnAttached()
    {
        base.OnAttached();
        _screenPresenter.ShowImmediate();
    }
}
