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

    public LoadingScreen? shown { get; private set; }

    public float progress { get; private set; }

    public async Task ShowLoading(LoadingScreen loadingScreen)
    {
        if (!Enum.IsDefined(loadingScreen))
        {
            throw new ArgumentOutOfRangeException(nameof(loadingScreen));
        }

        shown = loadingScreen;
        progress = 0f;
        Log.Info($"Loading screen: {loadingScreen}");
        await _system.nextTick;
    }

    public void SetProgress(float value) => progress = value;

    public async Task HideLoading()
    {
        shown = null;
        await _system.nextTick;
    }
}
