using Vesk.Engine.Core;

namespace Vesk.Engine.Scenes;

/// <summary>
/// Scenes by name. Each name has a registered builder that creates the scene's object tree; loads
/// run one at a time on the main thread, starting on the next frame, and report progress.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Func<Scene, IProgress<float>, Task>> _builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> _loaded = [];
    private static Scene _persistent = new(PersistentSceneName) { IsLoaded = true };
    private static Scene? _active;
    private static Task _queue = Task.CompletedTask;

    // Read every frame by the host and the renderer; rebuilt only when the set of scenes changes.
    private static IReadOnlyList<Scene>? _loadedView;

    /// <summary>Raised after a scene finished loading.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>The scene new objects go into; an empty "untitled" scene until one is loaded.</summary>
    public static Scene ActiveScene
    {
        get
        {
            if (_active == null)
            {
                _active = new Scene("untitled") { IsLoaded = true };
                _loaded.Add(_active);
                _loadedView = null;
                SceneStructure.Changed();
            }

            return _active;
        }
    }

    /// <summary>The loaded scenes, the one kept across loads first.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => _loadedView ??= [_persistent, .. _loaded];

    public static bool IsRegistered(string name) => _builders.ContainsKey(name);

    public static void Register(string name, Action<Scene> build) =>
        Register(name, (scene, _) =>
        {
            build(scene);
            return System.Threading.Tasks.Task.CompletedTask;
        });

    public static void Register(string name, Func<Scene, IProgress<float>, Task> build) => _builders[name] = build;

    public static Scene? GetSceneByName(string name) =>
        name == PersistentSceneName ? _persistent : _loaded.Find(s => s.Name == name);

    public static void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded");
        }

        _active = scene;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene != _persistent)
        {
            root.MoveToScene(_persistent);
        }
    }

    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene is registered under '{name}'", nameof(name));
        }

        var operation = new SceneLoadOperation(name);
        var previous = _queue;
        _queue = RunLoad(previous, name, mode, build, operation);
        return operation;
    }

    public static async Task UnloadSceneAsync(string name)
    {
        await Frames.NextFrame();
        var scene = GetSceneByName(name);
        if (scene == null || scene == _persistent)
        {
            return;
        }

        Unload(scene);
    }

    internal static void Reset()
    {
        foreach (var scene in _loaded.ToArray())
        {
            scene.DestroyAll();
        }

        _persistent.DestroyAll();
        _loaded.Clear();
        _persistent = new Scene(PersistentSceneName) { IsLoaded = true };
        _loadedView = null;
        SceneStructure.Changed();
        _active = null;
        _queue = System.Threading.Tasks.Task.CompletedTask;
        SceneLoaded = null;
        SceneUnloaded = null;
    }

    private static async Task RunLoad(Task previous, string name, LoadSceneMode mode, Func<Scene, IProgress<float>, Task> build, SceneLoadOperation operation)
    {
        try
        {
            await previous;
        }
        catch (Exception)
        {
            // An earlier load's failure is its own caller's to handle.
        }

        try
        {
            await Frames.NextFrame();
            if (mode == LoadSceneMode.Single)
            {
                foreach (var old in _loaded.ToArray())
                {
                    Unload(old);
                }
            }

            var scene = new Scene(name);
            _loaded.Add(scene);
            _loadedView = null;
            SceneStructure.Changed();

            // Objects the builder creates go into the new scene; an additive load leaves the active scene as it was.
            var activeAfter = mode == LoadSceneMode.Single ? scene : (_active ?? scene);
            _active = scene;
            try
            {
                await build(scene, operation);
            }
            finally
            {
                _active = activeAfter;
            }

            scene.IsLoaded = true;
            operation.Complete(scene);
            Log.Info($"Scene loaded: {name}");
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Loading scene '{name}' failed");
            operation.Fail(e);
        }
    }

    private static void Unload(Scene scene)
    {
        scene.DestroyAll();
        _loaded.Remove(scene);
        _loadedView = null;
        SceneStructure.Changed();
        if (_active == scene)
        {
            _active = _loaded.Count > 0 ? _loaded[^1] : null;
        }

        SceneUnloaded?.Invoke(scene);
    }
}
