/*
 * Runs the engine in a desktop window through raylib: it opens the window, turns keyboard, mouse
 * and clock state into engine input once a frame, and leaves drawing to a RaylibRenderer. Open has
 * to succeed first; BeginFrame and Render then alternate, because raylib polls window events at
 * the end of drawing and BeginFrame reads what that poll left. The _open flag keeps the size
 * properties and Dispose from calling raylib when there is no window.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Assets;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Backends.Raylib;

/// <summary>
/// A real window drawn with raylib. The rest of the engine works in our conventions (left-handed,
/// screen origin at the bottom left); the conversions happen here and in <see cref="RaylibRenderer"/>.
/// </summary>
public sealed class RaylibBackend : IEngineBackend
{
    public const string FontResource = "Fonts/DejaVuSans.ttf";

    private readonly Stopwatch _clock = new();
    private RaylibRenderer? _renderer;
    private double _lastFrame;
    private bool _open;

    public string PlatformName => "Desktop";

    public int ScreenWidth => _open ? RL.GetScreenWidth() : 1280;

    public int ScreenHeight => _open ? RL.GetScreenHeight() : 720;

    public double RealtimeSinceStartup => _clock.Elapsed.TotalSeconds;

    /// <summary>Why a window cannot be opened here, or null when it can.</summary>
    public static string? WhyNoDisplay()
    {
        // Only Linux is judged by environment variables; elsewhere the answer is null without any
        // probing.
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland)
            ? "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run under a desktop session, or with xvfb-run -a, or pass --headless."
            : null;
    }

    public void Open(EngineHostOptions options)
    {
        var missing = WhyNoDisplay();
        if (missing != null)
        {
            throw new InvalidOperationException(missing);
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Must come before InitWindow, which reads the flags as it creates the window.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        // InitWindow does not throw on failure, so readiness is asked for. _open is still false
        // here, which makes a later Dispose do nothing.
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no OpenGL 3.3 context?)");
        }

        _open = true;
        RL.SetWindowMinSize(640, 360);
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key.
        RL.SetTargetFPS(options.TargetFrameRate);
        _renderer = new RaylibRenderer(new RaylibFonts(BuiltinResources.Root + "/" + FontResource));
        // Started last, so the time spent opening the window stays out of the first frame's delta.
        _clock.Start();
        _lastFrame = 0;
        Log.Info($"Window opened: {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, target {options.TargetFrameRate} fps");
    }

    public FrameStart BeginFrame(InputState input)
    {
        // EndDrawing of the previous frame polled the window's events.
        var now = _clock.Elapsed.TotalSeconds;
        // Subtracted as doubles and only then narrowed, so a long run loses no precision: 2.050
        // after 2.017 gives 0.033. No clamping happens here.
        var delta = (float)(now - _lastFrame);
        _lastFrame = now;

        foreach (var (key, native) in RaylibKeys.Map)
        {
            input.SetKey(key, RL.IsKeyDown(native));
        }

        // Drains raylib's queue, where 0 means empty, so several characters typed within one frame
        // all arrive.
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            // Code points above U+FFFF do not fit one char and are dropped.
            if (c <= char.MaxValue)
            {
                input.AddTyped((char)c);
            }
        }

        var mouse = RL.GetMousePosition();
        // Flips y to a bottom-left origin: 100 from the top of a 720-pixel window becomes 620.
        input.SetMouse(new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y), RL.IsMouseButtonDown(MouseButton.Left));
        input.AddScroll(RL.GetMouseWheelMove());

        return new FrameStart(delta, RL.WindowShouldClose(), RL.IsWindowFocused(), RL.IsWindowMinimized());
    }

    public void Render(string? screenshotPath) => _renderer?.Render(screenshotPath);

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        // Goes before CloseWindow, which destroys the graphics context.
        _renderer?.Dispose();
        _renderer = null;
        RL.CloseWindow();
        _open = false;
    }
}
