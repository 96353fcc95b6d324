/*
 * Keeps the shown and disposed flags of a scene and writes its id into the ScreenText on the same
 * object.
 */
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;

namespace Vesk.App.View;

/// <summary>The controller of a plain scene: says which scene it is once shown.</summary>
public sealed class PlainSceneController : SceneController
{
    /// <summary>
    /// Set this before Init and Show, which read it; PlainGameScene.Build assigns it right after
    /// adding the component.
    /// </summary>
    public string SceneId { get; set; } = string.Empty;

    public bool IsShown { get; private set; }

    public bool IsDisposed { get; private set; }

    public override void Init() => Log.Info($"Scene '{SceneId}' initialised");

    public override void Show()
    {
        IsShown = true;
        // Without a ScreenText on the object the title is skipped, and the scene still counts as
        // shown.
        if (GetComponent<ScreenText>() is { } text)
        {
            text.Text = $"Scene: {SceneId}";
        }

        Log.Info($"Scene '{SceneId}' shown");
    }

    public override void Dispose()
    {
        IsDisposed = true;
        IsShown = false;
    }
}
