/*
 * Lets scene tests follow a scene's life through flags: Show sets IsShown, while Dispose sets
 * IsDisposed and clears IsShown, so a scene that was shown and then disposed no longer counts as
 * shown.
 */
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Core;

namespace Vesk.Tests.App.Flow;

/// <summary>The controller of a bare test scene: records being shown and disposed.</summary>
public sealed class PlainSceneController : SceneController
{
    public string SceneId { get; set; } = string.Empty;

    public bool IsShown { get; private set; }

    public bool IsDisposed { get; private set; }

    public override void Init() => Log.Info($"Scene '{SceneId}' initialised");

    public override void Show()
    {
        IsShown = true;
        Log.Info($"Scene '{SceneId}' shown");
    }

    public override void Dispose()
    {
        IsDisposed = true;
        IsShown = false;
    }
}
