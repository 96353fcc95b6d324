/*
 * Ties a transform, an ordered list of components and a place in a scene's tree into one node, and
 * drives the components' awake, enable, disable and destroy calls. A change of the active flag or
 * the parent stores the change, refreshes the cached active state down the subtree, then makes the
 * component calls by comparing the old state with the new. Root objects are listed by their scene,
 * while children take the scene of their parent.
 */
namespace Vesk.Engine.Scenes;

/// <summary>An object of a scene: a transform, components, a tag, a layer and an active flag.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    // Kept up to date on every change of the active flag, the parent or destruction, before any
    // callback runs, so a read is what walking up the parents would give.
    private bool _activeInHierarchy = true;
    private Scene _scene;
    private string _tag = Untagged;
    private int _layer;

    /// <summary>Creates an object in the active scene, or under a parent (and in the parent's scene).</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent?.SceneObject.Scene ?? SceneManager.ActiveScene, parent)
    {
    }

    public SceneObject(string name, Scene scene, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        // A parent's scene wins over the scene argument, so a child doesn't start in a different
        // scene from its parent.
        _scene = parent?.SceneObject.Scene ?? scene;
        if (parent == null)
        {
            _scene.AddRoot(this);
        }
        else
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag != value)
            {
                _tag = value;
                SceneStructure.StateChanged();
            }
        }
    }

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31");
            }

            if (_layer != value)
            {
                // Physics contacts and culling read layers; what depends on the scene's make-up looks again.
                _layer = value;
                SceneStructure.Changed();
            }
        }
    }

    public Transform Transform { get; }

    public Scene Scene => _scene;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Attaches and lists the component before its callbacks, so awake code can already find it
    /// through GetComponent. On an inactive object neither callback runs until PropagateActivation
    /// sees it become active.
    /// </summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed");
        }

        component.Attach(this);
        _components.Add(component);
        SceneStructure.Changed();
        if (ActiveInHierarchy)
        {
            component.CallAwake();
            // Awake may have disabled or destroyed the component, so both are checked after it.
            if (component.Enabled && !component.IsDestroyed)
            {
                component.CallEnable();
            }
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs lazily over the live list: adding or removing a component of this object during the
    /// enumeration makes its next step throw, so copy the results first.
    /// </summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                yield return match;
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null)
            {
                return own;
            }
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            if (!includeInactive && !current.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var component in current.GetComponents<T>())
            {
                yield return component;
            }

            // Pushed last to first so they pop in sibling order: with children A and B, A and
            // everything below it come out before B.
            for (var i = current.Transform.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(current.Transform.GetChild(i).SceneObject);
            }
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts with this object itself, and matches on inactive objects too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        // Must be read before the flag changes, as PropagateActivation compares against it. Under
        // an inactive parent, SetActive(true) stores the flag but both states are false, so no
        // component call is made.
        var before = ActiveInHierarchy;
        _activeSelf = active;
        SceneStructure.Changed();
        RefreshActiveInHierarchy();
        PropagateActivation(before);
    }

    /// <summary>Destroys the object, its children and their components.</summary>
    public static void Destroy(SceneObject target) => target.DestroyNow();

    public static void Destroy(Component component)
    {
        component.CallDestroy();
        // The component is still listed during CallDestroy, and its owner is read afterwards, so
        // that call must leave SceneObject set.
        component.SceneObject._components.Remove(component);
        SceneStructure.Changed();
    }

    /// <summary>
    /// Expects the transform's new parent to be in place and wasActive to hold the state from
    /// before the move. Going from one parent to another is fine, as RemoveRoot ignores an object
    /// that isn't a root.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        var parent = Transform.Parent;
        if (parent != null)
        {
            _scene.RemoveRoot(this);
            SetSceneRecursive(parent.SceneObject.Scene);
        }
        else
        {
            _scene.AddRoot(this);
        }

        RefreshActiveInHierarchy();
        PropagateActivation(wasActive);
    }

    /// <summary>
    /// Leaves the active state alone, so no enable or disable calls are made. Children are refused
    /// because they must share their parent's scene.
    /// </summary>
    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent != null)
        {
            throw new InvalidOperationException($"Only root objects move between scenes ('{Name}' has a parent)");
        }

        _scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Children go first, and from the last one, because each detaches itself from this
        // transform and so shortens the list being walked.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).SceneObject.DestroyNow();
        }

        // IsDestroyed is still false during these calls. The copy lets a callback add or remove
        // components without breaking the loop.
        foreach (var component in _components.ToArray())
        {
            component.CallDestroy();
        }

        IsDestroyed = true;
        SceneStructure.Changed();
        // With IsDestroyed set, this turns the cached state false; PropagateActivation isn't
        // called, so no CallDisable is made from here.
        RefreshActiveInHierarchy();
        if (Transform.Parent != null)
        {
            Transform.Parent.DetachChild(Transform);
        }
        else
        {
            _scene.RemoveRoot(this);
        }
    }

    /// <summary>Runs the awake and enable (or disable) calls after the active state in the hierarchy changed.</summary>
    private void PropagateActivation(bool wasActiveInHierarchy)
    {
        var now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy)
        {
            return;
        }

        foreach (var component in _components.ToArray())
        {
            if (now)
            {
                component.CallAwake();
                if (component.Enabled && !component.IsDestroyed)
                {
                    component.CallEnable();
                }
            }
            else if (component.Enabled)
            {
                component.CallDisable();
            }
        }

        foreach (var child in Transform.Children.ToArray())
        {
            // A child with its own flag off was inactive before and stays so. One with it on
            // shared this object's old state, which is why that value is passed down unchanged.
            if (child.SceneObject._activeSelf)
            {
                child.SceneObject.PropagateActivation(wasActiveInHierarchy);
            }
        }
    }

    private void RefreshActiveInHierarchy()
    {
        // Reads the parent's cached value, so a parent must be refreshed before its children. A
        // root counts as having an active parent.
        var now = _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject._activeInHierarchy ?? true);
        // Children depend on this object only through this value, so an unchanged result ends the
        // walk here.
        if (now == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = now;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>
    /// Changes only the scene field down the subtree; the callers keep the scenes' root lists in
    /// step.
    /// </summary>
    private void SetSceneRecursive(Scene scene)
    {
        _scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }
}
