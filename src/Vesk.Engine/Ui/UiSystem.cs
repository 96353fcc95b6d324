using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>The canvases that are switched on, in drawing order (lowest sorting order first).</summary>
public static class UiSystem
{
    private static readonly List<Canvas> Registered = [];
    private static readonly List<Canvas> Sorted = [];
    private static readonly List<Canvas> WorldSorted = [];

    /// <summary>The enabled root screen canvases of loaded scenes, back to front.</summary>
    public static IReadOnlyList<Canvas> RootCanvases()
    {
        Sorted.Clear();
        var scenes = SceneManager.LoadedScenes;
        foreach (var canvas in Registered)
        {
            if (canvas.IsActiveAndEnabled && canvas.RenderMode != CanvasRenderMode.WorldSpace && canvas.IsRootCanvas && Contains(scenes, canvas.SceneObject.Scene))
            {
                Sorted.Add(canvas);
            }
        }

        // A stable sort keeps the order of creation between canvases of one sorting order.
        for (var i = 1; i < Sorted.Count; i++)
        {
            var item = Sorted[i];
            var j = i - 1;
            while (j >= 0 && Sorted[j].SortingOrder > item.SortingOrder)
            {
                Sorted[j + 1] = Sorted[j];
                j--;
            }

            Sorted[j + 1] = item;
        }

        return Sorted;
    }

    /// <summary>The enabled root world-space canvases of loaded scenes (drawn in the 3D pass).</summary>
    public static IReadOnlyList<Canvas> WorldCanvases()
    {
        WorldSorted.Clear();
        var scenes = SceneManager.LoadedScenes;
        foreach (var canvas in Registered)
        {
            if (canvas.IsActiveAndEnabled && canvas.RenderMode == CanvasRenderMode.WorldSpace && canvas.IsRootCanvas && Contains(scenes, canvas.SceneObject.Scene))
            {
                WorldSorted.Add(canvas);
            }
        }

        return WorldSorted;
    }

    internal static void Register(Canvas canvas)
    {
        if (!Registered.Contains(canvas))
        {
            Registered.Add(canvas);
        }
    }

    internal static void Unregister(Canvas canvas) => Registered.Remove(canvas);

    private static bool Contains(IReadOnlyList<Scene> scenes, Scene scene)
    {
        foreach (var s in scenes)
        {
            if (s == scene)
            {
                return true;
            }
        }

        return false;
    }
}
