using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>
/// A count that moves on with every change an interface layout or hit test could see: objects, components,
/// switches and tags (the scene's own count), the transforms of interface elements, and the properties of
/// rectangles, texts, images, layout groups, layout elements, fitters, canvas groups and canvases that
/// layout or hit tests read. While it stands still, laying out again or asking again what is under a
/// pointer that did not move finds what the last time found.
/// </summary>
internal static class UiChanges
{
    private static long _marks;

    public static long Version => _marks + SceneStructure.StateVersion + Transform.RectChanges;

    public static void Mark() => _marks++;

    /// <summary>Sets a field and counts a change when the value differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _marks++;
    }
}
