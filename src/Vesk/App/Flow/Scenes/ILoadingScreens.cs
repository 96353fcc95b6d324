namespace Vesk.App.Flow.Scenes;

/// <summary>
/// What scene switching asks of the start scene's loading screens: show one, follow the progress,
/// hide it again. The start scene's presenter provides it.
/// </summary>
public interface ILoadingScreens
{
    Task ShowLoading(LoadingScreen loadingScreen);

    void SetProgress(float progress);

    Task HideLoading();
}
