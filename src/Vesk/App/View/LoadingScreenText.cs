using System.Globalization;
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// The start scene's loading screens as a line of text over the start scene's backdrop: which
/// screen shows and how far the load has come. Hidden, it shows nothing.
/// </summary>
public sealed class LoadingScreenText : Component, ILoadingScreens
{
    private ScreenText? _text;

    public LoadingScreen? shown { get; private set; } = LoadingScreen.Default;

    public float progress { get; private set; }

    public int showCount { get; private set; }

    public async Task ShowLoading(LoadingScreen loadingScreen)
    {
        if (!Enum.IsDefined(loadingScreen))
        {
            throw new ArgumentOutOfRangeException(nameof(loadingScreen));
        }

        shown = loadingScreen;
        showCount++;
        progress = 0f;
        Redraw();
        await NextTick();
    }

    public void SetProgress(float value)
    {
        progress = value;
        Redraw();
    }

    public async Task HideLoading()
    {
        shown = null;
        Redraw();
        await NextTick();
    }

    protected override void Awake()
    {
        _text = GetComponent<ScreenText>();
        Redraw();
    }

    private static Task NextTick() => QoInjector.Inject<QoSystem>(true)!.nextTick;

    private void Redraw()
    {
        if (_text == null)
        {
            return;
        }

        _text.Text = shown switch
        {
            null => string.Empty,
            LoadingScreen.Default => string.Create(CultureInfo.InvariantCulture, $"Loading... {progress * 100:F0}%"),
            LoadingScreen.Location => string.Create(CultureInfo.InvariantCulture, $"Entering the location... {progress * 100:F0}%"),
            _ => string.Create(CultureInfo.InvariantCulture, $"Going to the map... {progress * 100:F0}%"),
        };
    }
}
