using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>The canvases that are switched on, in drawing order (lowest sorting order first).</summary>
public static class UiSystem
{
    private static readonly List<Canvas> _registered = [];
    private static readonly List<Canvas> _sorted = [];
    private static readonly List<Canvas> _worldSorted = [];

    /// <summary>The enabled root screen canvases of loaded scenes, back to front.</summary>
    public static IReadOnlyList<Canvas> RootCanvases()
    {
        _sorted.Clear();
        var scenes = SceneManager.LoadedScenes;
        foreach (var canvas in _registered)
        {
            if (canvas.IsActiveAndEnabled && canvas.RenderMode != CanvasRenderMode.WorldSpace && canvas.IsRootCanvas && Contains(scenes, canvas.SceneObject.Scene))
            {
                _sorted.Add(canvas);
            }
        }

        // A stable sort keeps the order of creation between canvases of one sorting order.
        for (var i = 1; i < _sorted.Count; i++)
        {
            var item = _sorted[i];
            var j = i - 1;
            while (j >= 0 && _sorted[j].SortingOrder > item.SortingOrder)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }

            _sorted[j + 1] = item;
        }

        return _sorted;
    }

    /// <summary>The enabled root world-space canvases of loaded scenes (drawn in the 3D pass).</summary>
    public static IReadOnlyList<Canvas> WorldCanvases()
    {
        _worldSorted.Clear();
        var scenes = SceneManager.LoadedScenes;
        foreach (var canvas in _registered)
        {
            if (canvas.IsActiveAndEnabled && canvas.RenderMode == CanvasRenderMode.WorldSpace && canvas.IsRootCanvas && Contains(scenes, canvas.SceneObject.Scene))
            {
                _worldSorted.Add(canvas);
            }
        }

        return _worldSorted;
    }

    internal static void Register(Canvas canvas)
    {
        if (!_registered.Contains(canvas))
        {
            _registered.Add(canvas);
        }
    }

    internal static void Unregister(Canvas canvas) => _registered.Remove(canvas);

    // By index: the list is an array behind an interface, whose enumerator would be allocated for every canvas.
    private static bool Contains(IReadOnlyList<Scene> scenes, Scene scene)
    {
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i] == scene)
            {
                return true;
            }
        }

        return false;
    }
}
