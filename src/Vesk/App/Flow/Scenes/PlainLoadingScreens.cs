using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scenes;

/// <summary>
/// Loading screens without a start scene to draw them: the switch keeps its order and its frames,
/// and the log tells which screen would show.
/// </summary>
public sealed class PlainLoadingScreens : ILoadingScreens
{
    private readonly QoSystem _system;

    public PlainLoadingScreens(QoSystem system)
    {
        _system = system;
    }

    public LoadingScreen? Shown { get; private set; }

    public float Progress { get; private set; }

    public async Task ShowLoading(LoadingScreen loadingScreen)
    {
        if (!Enum.IsDefined(loadingScreen))
        {
            throw new ArgumentOutOfRangeException(nameof(loadingScreen));
        }

        Shown = loadingScreen;
        Progress = 0f;
        Log.Info($"Loading screen: {loadingScreen}");
        await _system.NextTick;
    }

    public void SetProgress(float value) => Progress = value;

    public async Task HideLoading()
    {
        Shown = null;
        await _system.NextTick;
    }
}
