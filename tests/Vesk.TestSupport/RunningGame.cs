using Vesk.App;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View.Loading;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.TestSupport;

/// <summary>The parts of a game started on a host that a test looks at, as the game binds and loads them.</summary>
public static class RunningGame
{
    public static VeskApp? App => SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<VeskApp>()).SingleOrDefault();

    public static VeskAppCore Core => QoInjector.Require<VeskAppCore>();

    public static VeskAppFlow Flow => QoInjector.Require<VeskAppFlow>();

    public static VeskSceneController Scenes => Flow.Scene!;

    /// <summary>The start scene's loading screens, while the start scene is loaded.</summary>
    public static StartSceneScreens? Loading => SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<StartSceneScreens>()).SingleOrDefault();
}
