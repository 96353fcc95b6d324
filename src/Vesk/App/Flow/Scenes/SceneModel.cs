/*
 * Takes one scene through Load, repeated IsLoadingComplete polls, Show and later Hide, the order
 * in which VeskSceneController calls them. The view's name finds the engine scene, and its
 * controller name finds the object inside it. The model is kept and reused when its scene is
 * opened again, so Load starts a new operation and Show looks the controller up anew. The intro
 * flag is static, hence shared by all models.
 */
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scenes;

/// <summary>One playing scene: loads its engine scene on top of the start scene, shows and hides it.</summary>
public sealed class SceneModel
{
    public const string IntroSound = "into";

    private static bool _isIntroPlayed;

    private readonly QoSystem _system;
    private readonly ISoundPlayer? _audio;
    private readonly GameSceneView _gameSceneView;
    private SceneLoadOperation? _loader;

    public SceneModel(GameSceneView view)
    {
        _system = QoInjector.Require<QoSystem>();
        _audio = QoInjector.Inject<ISoundPlayer>(false);
        _gameSceneView = view;
    }

    public GameSceneView View => _gameSceneView;

    public float Progress { get; private set; }

    public SceneController? SceneController { get; private set; }

    /// <summary>The intro sound plays once per run, after the first scene shown.</summary>
    public static bool IsIntroPlayed => _isIntroPlayed;

    public static void ResetIntro() => _isIntroPlayed = false;

    public void Load()
    {
        Progress = 0f;
        _loader = SceneManager.LoadSceneAsync(_gameSceneView.Name, LoadSceneMode.Additive);
    }

    /// <summary>Copies the engine's progress; a failed load fails here, so the switch stops with it.</summary>
    public bool IsLoadingComplete()
    {
        // Before Load there is nothing to poll, so a waiting caller keeps waiting.
        if (_loader == null)
        {
            return false;
        }

        Progress = _loader.Progress;
        if (_loader.Task.IsFaulted)
        {
            // The task wraps its failure in an AggregateException; unwrapping it lets the caller
            // log the real cause.
            throw _loader.Task.Exception!.GetBaseException();
        }

        return _loader.IsDone;
    }

    public async Task Show()
    {
        var scene = SceneManager.GetSceneByName(_gameSceneView.Name)
            ?? throw new InvalidOperationException($"Scene '{_gameSceneView.Name}' is not loaded");
        var holder = scene.Find(_gameSceneView.ControllerName)
            ?? throw new KeyNotFoundException($"Scene '{_gameSceneView.Name}' has no object '{_gameSceneView.ControllerName}'");
        SceneController = holder.GetComponent<SceneController>()
            ?? throw new InvalidOperationException($"Object '{_gameSceneView.ControllerName}' carries no scene controller");
        // Init runs in the same step as the lookup, while Show waits 0.1 seconds. With the further
        // second below, this task takes about 1.1 seconds, and the loading screen stays up
        // meanwhile.
        SceneController.Init();
        await Frames.Seconds(0.1);
        SceneController.Show();
        await Frames.Seconds(1.0);
        if (!_isIntroPlayed)
        {
            _audio?.PlaySound(IntroSound, false);
            // Set even when no sound player is bound, so a later scene does not play the intro
            // either.
            _isIntroPlayed = true;
        }

        Progress = 1f;
    }

    public async Task Hide()
    {
        // Skips a controller that was never found or that the engine has already destroyed.
        if (SceneController is { IsDestroyed: false } controller)
        {
            controller.Dispose();
        }

        SceneController = null;
        Task? unload = null;
        try
        {
            unload = SceneManager.UnloadSceneAsync(_gameSceneView.Name);
        }
        catch (Exception e)
        {
            Log.Warning($"Unloading scene '{_gameSceneView.Name}' did not start: {e.Message}");
        }

        // Polls instead of awaiting the unload, so one that fails midway ends the loop without
        // throwing and the switch goes on.
        while (unload is { IsCompleted: false })
        {
            await _system.NextTick;
        }

        await _system.NextTick;

        // Nothing here holds unused assets for the engine to release; the frames keep the order.
        await _system.NextTick;
        await _system.NextTick;
    }
}
