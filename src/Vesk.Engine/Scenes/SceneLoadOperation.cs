using System.Runtime.CompilerServices;

namespace Vesk.Engine.Scenes;

/// <summary>A scene load under way: its progress from 0 to 1, and a task that ends with the scene.</summary>
public sealed class SceneLoadOperation : IProgress<float>
{
    private readonly TaskCompletionSource<Scene> _done = new();

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; private set; }

    public bool IsDone => _done.Task.IsCompleted;

    public Task<Scene> Task => _done.Task;

    public TaskAwaiter<Scene> GetAwaiter() => _done.Task.GetAwaiter();

    public void Report(float value) => Progress = Math.Clamp(value, Progress, 1f);

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        _done.TrySetResult(scene);
    }

    internal void Fail(Exception error)
    {
        _done.TrySetException(error);

        // The scene manager has logged it; a load nobody awaits is not a second, unobserved failure.
        _ = _done.Task.Exception;
    }
}
