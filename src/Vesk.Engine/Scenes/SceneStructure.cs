namespace Vesk.Engine.Scenes;

/// <summary>
/// A count that moves on whenever what a frame walks could change: objects made, destroyed, moved to
/// another parent or scene, switched on or off, components added or removed, scenes loaded or unloaded.
/// The host keeps its list of the frame's components while the count stands still.
/// </summary>
internal static class SceneStructure
{
    public static long Version { get; private set; }

    /// <summary>
    /// Moves on with <see cref="Version"/> and whenever a component is switched on or off or an object's tag
    /// changes: what a search for components by kind, state and tag finds stays the same while it stands still.
    /// </summary>
    public static long StateVersion { get; private set; }

    public static void Changed()
    {
        Version++;
        StateVersion++;
    }

    public static void StateChanged() => StateVersion++;

    /// <summary>The running host's lists of the frame's calls, which a component's idle flag reaches at once; none without a host.</summary>
    public static IFrameCallLists? FrameCalls { get; set; }
}

/// <summary>The lists of the frame's Update and LateUpdate calls, kept by the running host.</summary>
internal interface IFrameCallLists
{
    /// <summary>A component's idle flag changed: its slots follow at once, so a later slot of this frame sees it.</summary>
    void FrameCallsSwitched(Component component);
}
