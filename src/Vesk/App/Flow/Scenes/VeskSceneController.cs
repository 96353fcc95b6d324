using Vesk.App.Data;
using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scenes;

/// <summary>
/// Switches the playing scenes one at a time behind a loading screen: requests wait in a queue and
/// run in request order, with a save and the periodic status call on the way.
/// </summary>
public sealed class VeskSceneController
{
    public const string BattleScene = "battle";
    public const string MapScene = "map";

    /// <summary>How many frames a scene draws behind the loading screen before it lifts.</summary>
    public const int FramesBehindLoading = 4;

    private readonly QoSystem _system;
    private readonly VeskAppCore _core;
    private readonly VeskAppFlow _flow;
    private readonly References _refs;
    private readonly Queue<(string SceneId, LoadingScreen Screen)> _sceneQueue = new();
    private readonly Dictionary<string, SceneModel> _sceneModels = new(StringComparer.Ordinal);
    private bool _isLoading;
    private bool _hasShownScene;
    private SceneModel? _currentScene;

    public VeskSceneController()
    {
        _system = QoInjector.Require<QoSystem>();
        _core = QoInjector.Require<VeskAppCore>();
        _flow = QoInjector.Require<VeskAppFlow>();
        _refs = QoInjector.Require<References>();
        StartScene = new PlainLoadingScreens(_system);
        _core.DataLoadedSignal.Bind(OnDataLoaded);
    }

    /// <summary>The start scene's loading screens; the start scene's presenter replaces the plain ones when it attaches.</summary>
    public ILoadingScreens StartScene { get; set; }

    /// <summary>A scene to open instead of the default one at the first switch after start-up (previews); used once.</summary>
    public static string? FirstSceneOverride { get; set; }

    public bool IsLoading => _isLoading;

    public int QueuedCount => _sceneQueue.Count;

    public SceneModel? CurrentScene => _currentScene;

    public IReadOnlyDictionary<string, SceneModel> SceneModels => _sceneModels;

    public void OnDataLoaded()
    {
        // Torn off only once the views are built: a bind that fails on them is tried again.
        var views = GameSceneViews.From(_refs);
        _core.DataLoadedSignal.Tear(OnDataLoaded);
        foreach (var (id, view) in views)
        {
            _sceneModels[id] = new SceneModel(view);
        }

        // Every scene view is built in code; one without a builder is a fault of the data or the build.
        foreach (var view in views.Values)
        {
            if (!SceneManager.IsRegistered(view.Name))
            {
                Log.Error($"The scene view '{view.Id}' names the scene '{view.Name}', which nothing builds");
            }
        }
    }

    public void Switch(string sceneId, LoadingScreen loadingScreen)
    {
        _sceneQueue.Enqueue((sceneId, loadingScreen));
        TryLoadScene();
    }

    public void TryLoadScene()
    {
        if (_sceneQueue.Count > 0 && !_isLoading)
        {
            _ = LoadSceneGuarded();
        }
    }

    public void SwitchBattle() => Switch(BattleScene, LoadingScreen.Location);

    public void SwitchMap() => Switch(MapScene, LoadingScreen.Map);

    /// <summary>The location when the player is dead, new, or not yet let onto the map; else the map.</summary>
    public void SwitchDefault()
    {
        var choice = _core.IsPlayerDead || _core.IsFirstSession || !_core.HasMapAccess ? BattleScene : MapScene;
        if (FirstSceneOverride is { } first && _sceneModels.ContainsKey(first))
        {
            choice = first;
            FirstSceneOverride = null;
        }

        if (choice == MapScene)
        {
            _core.LeaveLocationForMap();
        }

        Switch(choice, LoadingScreen.Default);
    }

    public T? Get<T>()
        where T : class => _currentScene?.SceneController as T;

    private async Task LoadSceneGuarded()
    {
        try
        {
            await LoadScene();
        }
        catch (Exception e)
        {
            // A switch that fails must not hold up the queue for good: the next request still runs.
            Log.Exception(e, "Scene switch failed");
            _isLoading = false;
            if (!_hasShownScene && _sceneQueue.Count == 0 && !Application.IsQuitRequested)
            {
                // The player never got past the loading screen: the run did not load.
                Application.ReportLoadFailed("no scene opened");
            }

            if (_sceneQueue.Count == 0)
            {
                // Nothing else will take the loading screen down: the player would be stuck behind it.
                await HideLoadingQuietly();
            }

            TryLoadScene();
        }
    }

    private async Task HideLoadingQuietly()
    {
        try
        {
            await StartScene.HideLoading();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Hiding the loading screen failed");
        }
    }

    private async Task LoadScene()
    {
        var (sceneId, screen) = _sceneQueue.Dequeue();
        _isLoading = true;
        await StartScene.ShowLoading(screen);

        var oldScene = _currentScene;
        if (!_sceneModels.TryGetValue(sceneId, out var newScene))
        {
            throw new KeyNotFoundException($"Cannot find '{sceneId}' in scene models");
        }

        if (oldScene != null)
        {
            await oldScene.Hide();
        }

        _currentScene = newScene;

        var immediate = _core.WasAnyMapEventTriggered();
        if (sceneId == BattleScene && _core.TryCreateCurrentLocation())
        {
            immediate = true;
        }

        if (_flow.Storage is { } storage)
        {
            await storage.Save(immediate ? VeskSaveMode.Immediate : VeskSaveMode.Strong);
            await storage.Stat();
        }

        newScene.Load();
        while (!newScene.IsLoadingComplete())
        {
            StartScene.SetProgress(newScene.Progress);
            await _system.NextTick;
        }

        StartScene.SetProgress(1f);
        await newScene.Show();

        // The scene's first frames are drawn behind the loading screen: the first draw of each kind of
        // surface builds its shader's program for the GL state it meets, meshes and textures go up, the
        // HUD lays itself out. So the first frame the player sees is an ordinary one.
        for (var i = 0; i < FramesBehindLoading; i++)
        {
            await _system.NextTick;
        }

        // The frame figures written at exit describe the scene as the player sees it, from the moment the
        // loading screen starts to lift: its first frames apart, then the rest.
        RenderPipeline.Statistics.BeginScene(sceneId);
        await StartScene.HideLoading();
        if (!_hasShownScene)
        {
            _hasShownScene = true;
            Application.ReportLoaded();
        }

        _isLoading = false;
        TryLoadScene();
    }
}
