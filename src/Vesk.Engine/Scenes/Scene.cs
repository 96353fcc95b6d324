namespace Vesk.Engine.Scenes;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private static readonly Stack<SceneObject> _findStack = new();
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Every object of the scene, parents before children.</summary>
    /// <summary>
    /// Adds the components of every object active in the hierarchy, parents before children and in
    /// sibling order, without allocating (the host does this every frame).
    /// </summary>
    internal void CollectActiveComponents(List<Component> into)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectActiveComponents(_roots[i], into);
        }
    }

    private static void CollectActiveComponents(SceneObject obj, List<Component> into)
    {
        // Everything below an inactive object is inactive in the hierarchy too.
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            into.Add(components[i]);
        }

        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectActiveComponents(transform.GetChild(i).SceneObject, into);
        }
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }

        while (stack.Count > 0)
        {
            var current = stack.Pop();
            yield return current;
            for (var i = current.Transform.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(current.Transform.GetChild(i).SceneObject);
            }
        }
    }

    /// <summary>
    /// What <see cref="FindComponents{T}(bool)"/> gives, in its order, put into a list the caller keeps (cleared
    /// first): the renderer asks for lights, cameras and texts every frame, and the walk then allocates nothing.
    /// </summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        into.Clear();
        var stack = _findStack;
        stack.Clear();
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }

        while (stack.Count > 0)
        {
            var current = stack.Pop();
            if (includeInactive || current.ActiveInHierarchy)
            {
                var components = current.Components;
                for (var c = 0; c < components.Count; c++)
                {
                    if (components[c] is T match && !components[c].IsDestroyed)
                    {
                        into.Add(match);
                    }
                }
            }

            for (var i = current.Transform.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(current.Transform.GetChild(i).SceneObject);
            }
        }
    }

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var obj in AllObjects())
        {
            if (!includeInactive && !obj.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var component in obj.GetComponents<T>())
            {
                yield return component;
            }
        }
    }

    public SceneObject? Find(string name)
    {
        foreach (var obj in AllObjects())
        {
            if (obj.Name == name)
            {
                return obj;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
            SceneStructure.Changed();
        }
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (_roots.Remove(obj))
        {
            SceneStructure.Changed();
        }
    }

    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray())
        {
            root.DestroyNow();
        }

        _roots.Clear();
        SceneStructure.Changed();
        IsLoaded = false;
    }
}
