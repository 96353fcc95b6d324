namespace Vesk.Engine.Scenes;

/// <summary>
/// A count that moves on whenever what a frame walks could change: objects made, destroyed, moved to
/// another parent or scene, switched on or off, components added or removed, scenes loaded or unloaded.
/// The host keeps its list of the frame's components while the count stands still.
/// </summary>
internal static class SceneStructure
{
    public static long Version { get; private set; }

    public static void Changed() => Version++;
}
