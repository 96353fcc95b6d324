using Vesk.Engine.Scenes;

namespace Vesk.Foundation;

/// <summary>Scene-object, canvas and rectangle helpers that the views call.</summary>
public static partial class StringExtensionCanvasExtension
{
    /// <summary>Changes the object's own active flag only when it differs, so it never (de)activates twice.</summary>
    public static void SetSafeActive(this SceneObject go, bool active)
    {
        if (go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }
}
