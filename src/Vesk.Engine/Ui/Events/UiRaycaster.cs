using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui.Events;

/// <summary>
/// Finds the topmost element under a screen point: front canvas first, and inside a canvas the
/// last-drawn graphic first. Graphics that are not ray-cast targets, subtrees under a canvas group
/// that lets ray casts through, and points outside a mask do not count.
/// </summary>
public static class UiRaycaster
{
    public static SceneObject? Raycast(Vector2 screenPoint)
    {
        var canvases = UiSystem.RootCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Hit(canvases[i].Transform, screenPoint, blocks: true);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    // The interface's count of changes when a layout last ran and changed nothing; -1 when it changed something.
    private static long _settledAt = -1;
    private static int _fittedWidth = -1;
    private static int _fittedHeight = -1;

    /// <summary>Brings every canvas's scale and layout up to date for the window.</summary>
    /// <remarks>
    /// A layout that changed nothing, with nothing changed since, would change nothing again: it is left out
    /// until something the layout reads changes.
    /// </remarks>
    public static void PrepareLayout(int screenWidth, int screenHeight)
    {
        // Nothing changed since the canvases were fitted to this window and laid out: fitting them again
        // would change nothing either.
        if (_settledAt == UiChanges.Version && screenWidth == _fittedWidth && screenHeight == _fittedHeight)
        {
            return;
        }

        _fittedWidth = screenWidth;
        _fittedHeight = screenHeight;
        var canvases = UiSystem.RootCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].UpdateScale(screenWidth, screenHeight);
        }

        var before = UiChanges.Version;
        if (before == _settledAt)
        {
            return;
        }

        for (var i = 0; i < canvases.Count; i++)
        {
            UiLayout.Run(canvases[i].RectTransform);
        }

        _settledAt = UiChanges.Version == before ? before : -1;
    }

    private static SceneObject? Hit(Transform t, Vector2 point, bool blocks)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
        {
            return null;
        }

        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var mask = obj.GetComponent<RectMask>();
        if (mask != null && mask.Enabled && !UiObjects.RectOf(obj).ContainsScreenPoint(point))
        {
            return null;
        }

        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), point, blocks);
            if (hit != null)
            {
                return hit;
            }
        }

        if (!blocks)
        {
            return null;
        }

        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && graphic.Raycast(point))
            {
                return obj;
            }
        }

        return null;
    }
}
