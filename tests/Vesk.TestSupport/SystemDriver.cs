using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.TestSupport;

/// <summary>Ticks the game's loop once per engine frame, as the application object does in the game.</summary>
public sealed class SystemDriver : Component
{
    public QoSystem? System { get; set; }

    /// <summary>A driver on an object of its own that outlives scene switches, as the application object does.</summary>
    public static SystemDriver Attach(QoSystem system)
    {
        var owner = new SceneObject("Game loop", SceneManager.ActiveScene);
        SceneManager.DontDestroyOnLoad(owner);
        var driver = owner.AddComponent<SystemDriver>();
        driver.System = system;
        return driver;
    }

    protected override void Update() => System?.Update();
}
