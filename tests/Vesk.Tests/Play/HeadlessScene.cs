using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Play.Controls;

namespace Vesk.Tests.Play;

/// <summary>A headless engine on a 1920 x 1080 screen, stepped by the test; the touch events start without listeners.</summary>
public class HeadlessScene : IDisposable
{
    public HeadlessScene()
    {
        Backend = new HeadlessBackend { ScreenWidth = 1920, ScreenHeight = 1080 };
        Host = new EngineHost(Backend, new EngineHostOptions { Width = 1920, Height = 1080 });
        Host.Open();
        TouchController.ClearListeners();
    }

    protected HeadlessBackend Backend { get; }

    protected EngineHost Host { get; }

    public virtual void Dispose()
    {
        TouchController.ClearListeners();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
