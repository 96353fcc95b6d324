using Vesk.Engine.Scenes;

namespace Vesk.App.Flow.Scenes;

/// <summary>
/// The base of a playing scene's controller: a component on the scene object that the scene view
/// names. Scene switching calls Init when the scene is shown, Show a moment later, Dispose when it goes.
/// </summary>
public abstract class SceneController : Component
{
    public virtual void Init()
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Dispose()
    {
    }
}
