using Vesk.Engine.Core;

namespace Vesk.Engine.Hosting;

public sealed class EngineHostOptions
{
    public string Title { get; set; } = "Vesk";

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Quit after this many frames; 0 runs until the window closes or the game quits.</summary>
    public int MaxFrames { get; set; }

    /// <summary>Save the last frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The headless backend's fixed step in seconds.</summary>
    public float FixedStep { get; set; } = 1f / 30f;

    /// <summary>
    /// Hold each frame while the game waits on input or output (<see cref="IoWait"/>), so a fixed
    /// step never runs ahead of a server answer; for headless runs.
    /// </summary>
    public bool HoldFramesOnIo { get; set; }

    /// <summary>
    /// Once a scene is loaded, collect everything and give the memory back at the next few points before a
    /// frame is drawn and between frames where enough was allocated since: what the load, the scene's build in
    /// its components' starts and its first frame left behind and the pictures released after their upload,
    /// returned while the loading screen still covers the scene. For the window, where the peak
    /// memory counts; a headless run leaves the collector to itself.
    /// </summary>
    public bool CompactAfterSceneLoads { get; set; }

    /// <summary>The longest one frame is held for input or output before the frames go on anyway.</summary>
    public TimeSpan IoHoldLimit { get; set; } = TimeSpan.FromSeconds(60);
}
