using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Assets;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using RL = Raylib_cs.Raylib;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Raylib;

/// <summary>
/// A real window drawn with raylib. The rest of the engine works in our conventions (left-handed,
/// screen origin at the bottom left); the conversions happen here and in <see cref="RaylibRenderer"/>.
/// </summary>
public sealed partial class RaylibBackend : IEngineBackend
{
    public const string FontResource = "Fonts/DejaVuSans.ttf";

    /// <summary>The smallest window the interface is laid out for.</summary>
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    private readonly Stopwatch _clock = new();
    private RaylibRenderer? _renderer;
    private bool _audioOpen;
    private bool _open;

    public string PlatformName => "Desktop";

    public int ScreenWidth => _open ? RL.GetScreenWidth() : 1280;

    public int ScreenHeight => _open ? RL.GetScreenHeight() : 720;

    public double RealtimeSinceStartup => _clock.Elapsed.TotalSeconds;

    /// <summary>Full screen is a borderless window over the whole monitor: switching is quick and leaves the desktop's mode alone.</summary>
    public bool IsFullScreen => _open && RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>What a measuring run leaves undrawn (nothing in play).</summary>
    public DrawSwitches DrawOff { get; init; } = DrawSwitches.None;

    public void SetWindow(int width, int height, bool fullScreen)
    {
        if (!_open)
        {
            return;
        }

        if (IsFullScreen && !fullScreen)
        {
            // The library gives the window back its size and place from before.
            RL.ToggleBorderlessWindowed();
        }

        if (width > 0 && height > 0 && !IsFullScreen)
        {
            RL.SetWindowSize(Math.Max(width, MinWidth), Math.Max(height, MinHeight));
        }

        if (fullScreen && !IsFullScreen)
        {
            RL.ToggleBorderlessWindowed();
        }

        RL.PollInputEvents();
        Log.Info($"Window {(IsFullScreen ? "full screen" : "windowed")}: {RL.GetScreenWidth()}x{RL.GetScreenHeight()}");
    }

    /// <summary>
    /// Starts the work a window needs that can run before it opens (the font's glyphs), on a worker,
    /// so that it runs while the rest of the start-up does.
    /// </summary>
    public static void PrepareBeforeOpening() => RaylibFonts.BeginRasterising(BuiltinResources.Root + "/" + FontResource);

    /// <summary>Why a window cannot be opened here, or null when it can.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        const string remedy = "Run under a desktop session, or with xvfb-run -a, or pass --headless.";
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. " + remedy;
        }

        // The window goes through X (also XWayland); a display named but not there must fail here, not in the library.
        return !string.IsNullOrEmpty(x11) && X11Display.CanOpenOnce(x11) == false
            ? $"No display: DISPLAY is '{x11}', but that display cannot be opened. " + remedy
            : null;
    }

    public void Open(EngineHostOptions options)
    {
        var missing = WhyNoDisplay();
        if (missing != null)
        {
            throw new InvalidOperationException(missing);
        }

        // While the font's glyphs are rasterised on a worker, the library says only its errors; the fonts
        // turn its warnings back on once they have the glyphs.
        RL.SetTraceLogLevel(RaylibFonts.IsRasterising ? TraceLogLevel.Error : TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no OpenGL 3.3 context?)");
        }

        _open = true;
        RL.SetWindowMinSize(MinWidth, MinHeight);
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key.
        // The frames are paced here, not in the library, so the window is polled while a frame waits (see BeginFrame).
        _targetFrameRate = options.TargetFrameRate;
        RL.SetTargetFPS(0);
        _renderer = new RaylibRenderer(new RaylibFonts(BuiltinResources.Root + "/" + FontResource), DrawOff);
        OpenButtonEvents();
        OpenAudio();
        _clock.Start();
        _lastFrame = 0;
        Log.Info($"Window opened: {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, target {options.TargetFrameRate} fps");
    }

    public void Render(string? screenshotPath)
    {
        PollBeforeDrawing();
        _renderer?.Render(screenshotPath);
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _renderer?.Dispose();
        _renderer = null;
        CloseButtonEvents();
        CloseAudio();
        RL.CloseWindow();
        _open = false;
    }

    // Without a sound device (as under a virtual display) the library fails quietly; the game then
    // runs with the silent device and never calls into the library's audio.
    private void OpenAudio()
    {
        if (!MayHaveAudioOutput())
        {
            Audio.AudioSystem.Device = new Audio.SilentAudioDevice();
            Log.Info("No audio device: sound is off");
            return;
        }

        RL.InitAudioDevice();
        _audioOpen = RL.IsAudioDeviceReady();
        if (_audioOpen)
        {
            Audio.AudioSystem.Device = new RaylibAudioDevice();
        }
        else
        {
            Audio.AudioSystem.Device = new Audio.SilentAudioDevice();
            Log.Info("No audio device: sound is off");
        }
    }

    /// <summary>
    /// On Linux, a machine with neither a sound card nor a sound server cannot play; asking the
    /// library anyway only fills the console with the sound system's complaints.
    /// </summary>
    private static bool MayHaveAudioOutput()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var cards = Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any();
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var server = !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
        return cards || server || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"));
    }

    private void CloseAudio()
    {
        Audio.AudioSystem.Device.Dispose();
        Audio.AudioSystem.Device = new Audio.SilentAudioDevice();
        if (_audioOpen)
        {
            RL.CloseAudioDevice();
            _audioOpen = false;
        }
    }
}
