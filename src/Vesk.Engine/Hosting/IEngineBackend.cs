using Vesk.Engine.Core;
using Vesk.Engine.Input;

namespace Vesk.Engine.Hosting;

/// <summary>What the backend reports at the start of a frame.</summary>
public readonly record struct FrameStart(float DeltaTime, bool CloseRequested, bool Focused, bool Minimized);

/// <summary>The window, input and drawing behind the engine host.</summary>
public interface IEngineBackend : IDisposable
{
    string PlatformName { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Monotonic seconds since the backend opened.</summary>
    double RealtimeSinceStartup { get; }

    void Open(EngineHostOptions options);

    /// <summary>Polls the window and fills this frame's input.</summary>
    FrameStart BeginFrame(InputState input);

    /// <summary>Whether the window fills its screen; never without a window.</summary>
    bool IsFullScreen => false;

    /// <summary>
    /// Gives the window a size for when it is not full screen (0 keeps the one it has) and switches
    /// it in or out of full screen; nothing without a window.
    /// </summary>
    void SetWindow(int width, int height, bool fullScreen)
    {
    }

    /// <summary>Draws the loaded scenes; saves the finished frame as a PNG when a path is given.</summary>
    void Render(string? screenshotPath);
}
