/*
 * Runs the engine on a headless backend, so that interface tests can add elements, feed the mouse
 * and read back layout or draw commands without a real window. Mouse runs whole engine frames,
 * while Draw only builds a new list from the present state at the backend's current size.
 * Disposing it disposes the engine host.
 */
using System.Numerics;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Tests.Ui;

/// <summary>A headless host with one overlay canvas on a window of a chosen size.</summary>
internal sealed class UiTestHost : IDisposable
{
    public UiTestHost(int width = 1920, int height = 1080)
    {
        Backend = new HeadlessBackend { ScreenWidth = width, ScreenHeight = height };
        Host = new EngineHost(Backend);
        Host.Open();
        // The canvas goes into the scene that is active once the host is open, and its scale is
        // set here without waiting for a frame.
        Canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        Canvas.UpdateScale(width, height);
    }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public RectTransform Add(string name, Vector2 size, Vector2 position = default, RectTransform? parent = null) =>
        UiObjects.Create(name, parent ?? Root, size, position);

    public UiDrawList Draw()
    {
        var list = new UiDrawList();
        new UiDrawListBuilder(list).Build(Backend.ScreenWidth, Backend.ScreenHeight);
        return list;
    }

    /// <summary>Queues a mouse state for the next frame and runs it.</summary>
    public void Mouse(Vector2 position, bool held, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The state is queued anew for each frame, so a held button is reported as held in all
            // of them.
            Backend.QueueInput(input => input.SetMouse(position, held));
            Host.RunFrame();
        }
    }

    public void Dispose() => Host.Dispose();
}
