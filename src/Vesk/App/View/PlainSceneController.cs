using Vesk.App.Flow.Scenes;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;

namespace Vesk.App.View;

/// <summary>The controller of a plain scene: says which scene it is once shown.</summary>
public sealed class PlainSceneController : SceneController
{
    public string sceneId { get; set; } = string.Empty;

    public bool isShown { get; private set; }

    public bool isDisposed { get; private set; }

    public override void Init() => Log.Info($"Scene '{sceneId}' initialised");

    public override void Show()
    {
        isShown = true;
        if (GetComponent<ScreenText>() is { } text)
        {
            text.Text = $"Scene: {sceneId}";
        }

        Log.Info($"Scene '{sceneId}' shown");
    }

    public override void Dispose()
    {
        isDisposed = true;
        isShown = false;
    }
}
